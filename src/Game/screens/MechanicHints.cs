using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;
using Marblefall.Game.Lang;
using Marblefall.Game.Levels;

namespace Marblefall.Game.Screens;

/// <summary>
/// Teaches the game as it is played: the first time a level in play has a mechanic the player has not met (turning,
/// a multiplier, a divide or subtract gate, a sliding multiplier, a chain lock, parts that turn with or against the
/// maze, a boss level), a short line in the player's language stands by its piece for a few seconds, or until the
/// next touch. What was shown is stored, so no line comes twice. Lines wait for their piece to be on screen, one at
/// a time in the order of <see cref="Mechanic"/>.
/// </summary>
public sealed class MechanicHints : Component
{
    /// <summary>The preference key of the lines shown, one bit per <see cref="Mechanic"/>.</summary>
    public const string PreferenceKey = "hints_shown";
    public const float ShowSeconds = 4f;
    public const float GapSeconds = 0.6f;
    /// <summary>How far above its piece a line stands, in canvas units.</summary>
    public const float Lift = 150f;
    /// <summary>Where a line without a piece stands: above the middle of the screen, clear of the finger hint.</summary>
    public static readonly Vector2 StandAloneOffset = new(0f, 380f);

    public UIElement Plate = null!;
    public UIText Line = null!;

    private readonly Node?[] pieces = new Node?[LevelMechanics.All.Length];
    private readonly bool[] present = new bool[LevelMechanics.All.Length];
    private Level? scanned;
    private int showing = -1;
    private float shownFor;
    private float gap;

    /// <summary>The mechanic whose line is up, or null.</summary>
    public Mechanic? Showing => showing < 0 ? null : (Mechanic)showing;

    public static bool Seen(GameWorld world, Mechanic mechanic) => (world.Prefs.GetInt(PreferenceKey) & (1 << (int)mechanic)) != 0;

    protected override void OnFrame()
    {
        var level = LevelManager.InPlay;
        if (!ReferenceEquals(level, scanned))
        {
            scanned = level;
            Hide();
            if (level != null) LevelMechanics.Find(level, LevelManager.instance.isBossLevel, pieces, present);
            else Array.Clear(present);
        }
        if (!InPlay())
        {
            Hide();
            return;
        }
        if (showing >= 0)
        {
            shownFor += Time.DeltaTime;
            // The touch that dismisses is a new one: a finger already down when the line came keeps it.
            if (shownFor >= ShowSeconds || World.Input.WentDown && shownFor > 0f) Hide();
            else Place(pieces[showing]);
            return;
        }
        gap -= Time.DeltaTime;
        if (gap > 0f || StartOverrides.Of(World).Level != null) return;
        for (var i = 0; i < present.Length; i++)
        {
            if (!present[i] || Seen(World, (Mechanic)i) || !OnScreen(pieces[i])) continue;
            Show(i);
            return;
        }
    }

    private bool InPlay()
    {
        var manager = GameManager.instance;
        return scanned != null && manager is { GameStarted: true, GamePause: false, LevelCompleted: false }
            && manager.gameScreen != null && manager.gameScreen.Owner.ActiveInHierarchy;
    }

    private void Show(int mechanic)
    {
        showing = mechanic;
        shownFor = 0f;
        World.Prefs.SetInt(PreferenceKey, World.Prefs.GetInt(PreferenceKey) | (1 << mechanic));
        var key = LevelMechanics.TextKey((Mechanic)mechanic);
        LocalText.Show(Line, key);
        Place(pieces[mechanic]);
        Plate.Owner.SetActive(true);
        Log.Info("hint shown: " + key);
    }

    private void Hide()
    {
        if (showing < 0) return;
        showing = -1;
        gap = GapSeconds;
        Plate.Owner.SetActive(false);
    }

    // Over its piece, kept whole inside the window; a line without a piece stands above the middle.
    private void Place(Node? piece)
    {
        var scale = Plate.Node.Parent?.LossyScale.X ?? 1f;
        var half = MechanicHintsBuilder.PlateSize * 0.5f * scale;
        var display = World.Display;
        Vector2 at;
        if (piece != null && ScreenPoint(piece) is Vector2 point) at = point + new Vector2(0f, Lift * scale);
        else at = new Vector2(display.Width * 0.5f, display.Height * 0.5f) + StandAloneOffset * scale;
        at.X = Math.Clamp(at.X, half.X, Math.Max(half.X, display.Width - half.X));
        at.Y = Math.Clamp(at.Y, half.Y, Math.Max(half.Y, display.Height - half.Y));
        Plate.Node.Position = new Vector3(at, Plate.Node.Position.Z);
    }

    private bool OnScreen(Node? piece)
    {
        if (piece == null) return true;
        if (ScreenPoint(piece) is not Vector2 p) return false;
        var display = World.Display;
        return p.X >= 0f && p.Y >= 0f && p.X <= display.Width && p.Y <= display.Height;
    }

    private Vector2? ScreenPoint(Node piece)
    {
        var camera = World.Display.MainCamera;
        if (camera == null || !piece.Owner.ActiveInHierarchy) return null;
        var screen = camera.WorldToScreenPoint(piece.Position);
        return screen.Z > 0f ? new Vector2(screen.X, screen.Y) : null;
    }
}
