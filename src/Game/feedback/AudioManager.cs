using Marblefall.Engine.Audio;
using Marblefall.Game.Util;

namespace Marblefall.Game.Feedback;

/// <summary>
/// The game's sound effects on one source. Effects that fire in bursts are throttled by small tables of recent start
/// times: a table of n entries admits at most n starts within any 0.1 s, and a denied start is dropped.
/// </summary>
public sealed class AudioManager : SingletonBehaviour<AudioManager>
{
    private const float ThrottleWindow = 0.1f;

    public AudioSource MainSource = null!;
    public AudioClip? ButtonClickClip;
    public AudioClip? CompleteLevelClip;
    public AudioClip? GemClip;
    public AudioClip? ConfettiClip;
    public AudioClip? SmallBallClip;
    public AudioClip? MediumBallClip;
    public AudioClip? BigBallClip;
    public AudioClip? MultiplierClip;
    public AudioClip? BucketFillClip;

    /// <summary>The sound setting; the menu toggles read it.</summary>
    public bool isSoundsPlay = true;

    // Shared by the three ball sizes.
    private readonly float[] ballList = new float[5];
    private readonly float[] bucketList = new float[2];
    private readonly float[] multiplierList = new float[5];
    private float timer;

    /// <summary>Looks the game's clips up by name (see <see cref="GameClips"/>).</summary>
    public void UseClipsOf(AudioSystem audio)
    {
        ButtonClickClip = audio.GetClip(GameClips.ButtonClick);
        CompleteLevelClip = audio.GetClip(GameClips.CompleteLevel);
        GemClip = audio.GetClip(GameClips.Gem);
        ConfettiClip = audio.GetClip(GameClips.Confetti);
        SmallBallClip = audio.GetClip(GameClips.SmallBall);
        MediumBallClip = audio.GetClip(GameClips.MediumBall);
        BigBallClip = audio.GetClip(GameClips.BigBall);
        MultiplierClip = audio.GetClip(GameClips.Multiplier);
        BucketFillClip = audio.GetClip(GameClips.BucketFill);
    }

    protected override void OnFrame() => timer += Time.DeltaTime;

    public void PlayButtonClick() => Play(ButtonClickClip);
    public void PlayCompleteLevel() => Play(CompleteLevelClip);
    public void PlayGem() => Play(GemClip);
    public void PlayConfetti() => Play(ConfettiClip);
    public void PlayMultiplier() => PlayThrottled(MultiplierClip, multiplierList);
    public void PlayBucketFill() => PlayThrottled(BucketFillClip, bucketList);
    public void PlaySmallBall() => PlayThrottled(SmallBallClip, ballList);
    public void PlayMediumBall() => PlayThrottled(MediumBallClip, ballList);
    public void PlayBigBall() => PlayThrottled(BigBallClip, ballList);

    public void SoundOn()
    {
        isSoundsPlay = true;
        MainSource.Enabled = true;
    }

    /// <summary>Disabling the source also silences what it is playing.</summary>
    public void SoundOff()
    {
        isSoundsPlay = false;
        MainSource.Enabled = false;
    }

    public void Reset() { }

    private void Play(AudioClip? clip)
    {
        if (!isSoundsPlay) return;
        MainSource.PlayOneShot(clip);
    }

    private void PlayThrottled(AudioClip? clip, float[] list)
    {
        if (!isSoundsPlay || !CanPlay(list, ThrottleWindow)) return;
        MainSource.PlayOneShot(clip);
    }

    private bool CanPlay(float[] list, float length)
    {
        for (var i = 0; i < list.Length; i++)
        {
            if (list[i] + length < timer)
            {
                list[i] = timer;
                return true;
            }
        }
        return false;
    }
}
