/*
 * Checks how often the audio manager lets an effect start, using a backend that counts starts in
 * place of real sound. Throttled effects take an entry in a small table, and an entry is free
 * again about 0.1 s after its start: five for the multiplier, five shared by the ball sizes, two
 * for the bucket. The button click has no such limit. Tests move the game clock with frames, then
 * call the play methods in one instant through Count.
 */
using Marblefall.Engine.Audio;
using Marblefall.Game.Feedback;
using Marblefall.Game.Tests.Support;
using Marblefall.Tests.Shared;

namespace Marblefall.Game.Tests.Feedback;

public sealed class AudioManagerTests : IDisposable
{
    public void Dispose() => game.Dispose();

    /// <summary>Counts what was started, without allocating, so the manager's own allocations can be measured.</summary>
    private sealed class CountingBackend : IAudioBackend
    {
        public int Started;
        public AudioClip? Last;
        public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
        {
            Started++;
            Last = clip;
        }
        public void StopAll(AudioSource source) { }
    }

    private readonly TestGame game = new TestGame().WithServices();
    private readonly CountingBackend backend = new();
    private AudioManager Audio => AudioManager.instance;

    /// <summary>
    /// Field initialisers run before the constructor body, so the game and its services exist when
    /// the backend is exchanged.
    /// </summary>
    public AudioManagerTests() => game.World.Audio.Backend = backend;

    /// <summary>Advances to about <paramref name="seconds"/> of the manager's clock in 0.05 s frames.</summary>
    private void RunTo(double seconds)
    {
        while (game.World.Time.TimeSinceStart < seconds - 1e-4) game.Frame(0.05f);
    }

    /// <summary>
    /// Returns how many of the calls reached the backend. No frame passes between them, so they
    /// share one clock time.
    /// </summary>
    private int Count(Action play, int times)
    {
        var before = backend.Started;
        for (var i = 0; i < times; i++) play();
        return backend.Started - before;
    }

    [Fact]
    public void Throttled_effects_stay_silent_during_the_first_tenth_of_a_second()
    {
        game.Frame(0.05f);
        // At 0.05 s a throttled effect is still refused although it has never played, while the
        // click below starts.
        Assert.Equal(0, Count(Audio.PlayMultiplier, 1) + Count(Audio.PlayBucketFill, 1) + Count(Audio.PlaySmallBall, 1));
        Assert.Equal(1, Count(Audio.PlayButtonClick, 1));
    }

    [Fact]
    public void Multiplier_admits_five_starts_per_tenth_of_a_second_and_drops_the_rest()
    {
        RunTo(5.0);
        // The sixth call finds all five entries used at 5.00 s. They are 0.05 s old at the next
        // try and still block; at 5.11 s they are 0.11 s old and free.
        Assert.Equal(5, Count(Audio.PlayMultiplier, 6));
        game.Frame(0.05f); // 5.05
        Assert.Equal(0, Count(Audio.PlayMultiplier, 1));
        game.Frame(0.06f); // 5.11
        Assert.Equal(1, Count(Audio.PlayMultiplier, 1));
        Assert.Equal("Multiplier", backend.Last!.Name);
    }

    [Fact]
    public void The_three_ball_sizes_share_one_table_and_the_bucket_has_two_entries()
    {
        RunTo(2.0);
        // Two small, two medium and one big ball use up the five shared entries, so a further ball
        // of either size tried below is dropped. The bucket and the multiplier are still free
        // because they have tables of their own.
        var played = Count(Audio.PlaySmallBall, 2) + Count(Audio.PlayMediumBall, 2) + Count(Audio.PlayBigBall, 1);
        Assert.Equal(5, played);
        Assert.Equal(0, Count(Audio.PlayBigBall, 1) + Count(Audio.PlaySmallBall, 1));
        Assert.Equal(2, Count(Audio.PlayBucketFill, 3));
        Assert.Equal(3, Count(Audio.PlayMultiplier, 3));
    }

    [Fact]
    public void With_sound_off_nothing_plays_and_no_table_entry_is_used()
    {
        RunTo(3.0);
        Audio.SoundOff();
        Assert.False(Audio.MainSource.Enabled);
        Assert.Equal(0, Count(Audio.PlayMultiplier, 5) + Count(Audio.PlayButtonClick, 1));
        Audio.SoundOn();
        // The clock has not moved since the muted calls, so five starts here show that those calls
        // used no entry.
        Assert.Equal(5, Count(Audio.PlayMultiplier, 5));
    }

    [Fact]
    public void Playing_allocates_nothing()
    {
        RunTo(1.0);
        // A first round outside the measurement, so that one-time costs of the first calls are not
        // counted.
        Count(Audio.PlayMultiplier, 10);
        var bytes = ThreadAllocations.During(() =>
        {
            // The clock stands still, so the loop covers both outcomes: multipliers are dropped
            // from the start, five small balls start before the rest are dropped, and each click
            // starts.
            for (var i = 0; i < 1000; i++)
            {
                Audio.PlayMultiplier();
                Audio.PlaySmallBall();
                Audio.PlayButtonClick();
            }
        });
        Assert.Equal(0, bytes);
    }
}
