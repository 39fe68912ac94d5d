/*
 * Plays the built desktop program with recorded finger input and checks the shop by what the run
 * leaves behind. A test builds a finger script in canvas units, and Play seeds a save with coins,
 * runs the program on the script and returns the screenshot, log, saved preferences and texts on
 * view. Expected places come from the layout constants of the screen builders, so the taps follow
 * the layout. Finger positions count y from the bottom and picture rows from the top, so reading a
 * pixel needs a flip.
 */
using System.Numerics;
using System.Text.Json;
using Marblefall.Engine.Input;
using Marblefall.Engine.Storage;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;
using Marblefall.Game.Look;
using Marblefall.Game.Screens;

namespace Marblefall.Desktop.Tests;

/// <summary>The shop in the window: reached from the main screen with the mouse, bought from, and paged by a drag.</summary>
[Trait("Category", "Window")]
public sealed class ShopWindowTests
{
    // The default window is 540 x 960: half the canvas, so a canvas unit is half a pixel.
    private const float Scale = 0.5f;
    /// <summary>
    /// Flips y when a pixel is read: a point 300 up from the bottom is at picture row 960 - 300 =
    /// 660.
    /// </summary>
    private const int WindowHeight = 960;
    private static readonly Vector2 CanvasCentre = Canvas.ReferenceSize / 2f;
    /// <summary>
    /// X is the bare offset and Y starts at half height, so the offset is measured from the middle
    /// of the canvas's left edge.
    /// </summary>
    private static readonly Vector2 ShopButton = new(MainScreenBuilder.ShopOffset.X, Canvas.ReferenceHeight / 2f + MainScreenBuilder.ShopOffset.Y);

    /// <summary>
    /// The result still has y up: canvas (540, 960) gives (270, 480). Finger scripts take it as it
    /// is.
    /// </summary>
    private static Vector2 Pixels(Vector2 canvas) => canvas * Scale;

    /// <summary>Where a slot of the page shown is, in canvas units.</summary>
    private static Vector2 Slot(int index) => CanvasCentre + ShopScreenBuilder.ViewAt + ShopScreenBuilder.SlotAt(index);

    private sealed record Run(Picture Picture, string Output, PreferenceStore Prefs, string[] Texts);

    private static Run Play(FingerScript script, int coins)
    {
        // Asked first, before anything is written to disk.
        DesktopProgram.RequireDisplay();
        // A fresh folder for each run keeps coins and skins of one run out of the next.
        var dir = Path.Combine(Path.GetTempPath(), "marblefall-shop-" + Guid.NewGuid().ToString("N"));
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        // The coins must be saved before the program starts, because it is a separate run that
        // meets them only through this file.
        var seed = new PreferenceStore(Path.Combine(data, "prefs.json"));
        seed.SetInt(ProgressKeys.GemCounter, coins);
        seed.Save();
        var input = Path.Combine(dir, "input.txt");
        FingerRecording.Save(input, script.Frames);
        var shot = Path.Combine(dir, "shot.png");
        var (code, output) = DesktopProgram.Run("--data-dir", data, "--input", input, "--screenshot", shot, "--frames", "10", "--no-vsync");
        Assert.True(code == 0, $"exit {code}: {output}");
        using var probe = JsonDocument.Parse(File.ReadAllText(shot + ".probe.json"));
        var texts = probe.RootElement.GetProperty("texts").EnumerateArray().Select(t => t.GetProperty("text").GetString()!).ToArray();
        // Opened again after the program has ended, so the tests see what really reached the disk.
        return new Run(new Picture(shot), output, new PreferenceStore(Path.Combine(data, "prefs.json"), readOnly: true), texts);
    }

    /// <summary>
    /// Adds to the script it is given, so in nested calls the innermost tap is played first.
    /// </summary>
    private static FingerScript Tap(FingerScript script, Vector2 canvas) => script.Press(Pixels(canvas)).Wait(2).Release();

    /// <summary>
    /// The wait before the tap lets the main screen come up, and the one after it lets the shop
    /// open before the next touch.
    /// </summary>
    private static FingerScript OpenShop() => Tap(new FingerScript().Wait(60), ShopButton).Wait(30);

    /// <summary>Pixels of the selection frame's green along the left edge of a slot's frame.</summary>
    private static int FrameGreenBeside(Picture picture, Vector2 slotCanvas)
    {
        var centre = Pixels(slotCanvas);
        // Half the frame's width in pixels, the frame being 1.1 times the slot. A slot of 200
        // units would give 200 × 1.1 × 0.5 × 0.5 = 55.
        var ring = ShopScreenBuilder.SlotSize * 1.1f * Scale * 0.5f;
        var green = 0;
        // Samples 21 rows by 10 columns inwards from the frame's left edge, so the count runs from
        // 0 to 210.
        for (var dy = -20; dy <= 20; dy += 2)
        for (var inset = 0f; inset < 10f; inset += 1f)
        {
            var (r, g, b) = picture.At((int)(centre.X - ring + inset), (int)(WindowHeight - centre.Y + dy));
            // Green must lead both other channels, so white and grey do not count.
            if (g > r + 0.25f && g > b + 0.1f) green++;
        }
        return green;
    }

    [Fact]
    public void A_skin_is_bought_from_the_main_screen_through_the_shop_and_stays_bought()
    {
        var unlock = CanvasCentre + ShopScreenBuilder.UnlockAt;
        // The shop stays open at the end, so its title and the selection frame are on view. 1200
        // coins less the 700 left makes a price of 500.
        var run = Play(Tap(OpenShop(), unlock).Wait(60), coins: 1200);

        Assert.Contains("皮肤商店", run.Texts);
        Assert.Contains("700", run.Texts);
        Assert.Equal(700, run.Prefs.GetInt(ProgressKeys.GemCounter));
        // An owned skin is stored as 1 under its own name. Only coins were seeded, so the program
        // itself must have marked Classic as owned.
        var owned = SkinCatalog.All.Where(s => run.Prefs.GetInt(s.Name) == 1).Select(s => s.Name).ToList();
        Assert.Equal(2, owned.Count);
        Assert.Equal("Classic", owned[0]);
        // Which skin is bought is not fixed here: the test takes it from the save and expects it
        // to be the one in use.
        Assert.Equal(owned[1], run.Prefs.GetString(ProgressKeys.CurrentBall));

        // The frame left the first skin and sits over the one bought.
        var bought = SkinCatalog.Page1.Select(s => s.Name).ToList().IndexOf(owned[1]);
        Assert.True(FrameGreenBeside(run.Picture, Slot(bought)) > 20, $"no selection frame beside slot {bought}");
        Assert.True(FrameGreenBeside(run.Picture, Slot(0)) < 5, "the selection frame is still on the first skin");
    }

    [Fact]
    public void Closing_the_shop_after_a_purchase_shows_the_coins_left_on_the_menu()
    {
        var unlock = CanvasCentre + ShopScreenBuilder.UnlockAt;
        var close = CanvasCentre + ShopScreenBuilder.CloseAt;
        // Reads from the inside out: open the shop, unlock, wait, close, wait.
        var run = Play(Tap(Tap(OpenShop(), unlock).Wait(60), close).Wait(60), coins: 1200);
        Assert.DoesNotContain("皮肤商店", run.Texts);
        Assert.Contains("开始游戏", run.Texts);
        Assert.Contains("700", run.Texts);
        Assert.NotEqual("Classic", run.Prefs.GetString(ProgressKeys.CurrentBall));
    }

    [Fact]
    public void A_drag_across_the_skins_turns_to_the_second_page_and_back()
    {
        // The drag is centred on slot 4 and covers 600 canvas units, which is 300 pixels, in 20
        // steps.
        var from = Slot(4) + new Vector2(300f, 0f);
        var to = Slot(4) - new Vector2(300f, 0f);
        var script = OpenShop().Press(Pixels(from)).DragTo(Pixels(to), 20).Release().Wait(20);
        var second = Play(script, coins: 0);
        // The second page has two rows of six skins: where the first page's seventh skin was, the panel shows.
        var seventh = Pixels(Slot(6));
        var (r, g, b) = second.Picture.MedianAround((int)seventh.X, (int)(WindowHeight - seventh.Y));
        Assert.True(r > 0.9f && g > 0.9f && b > 0.9f, $"({r}, {g}, {b}) where the panel should show on the second page");

        // Each Play starts the program anew, so the first drag is repeated before the one back.
        var back = Play(OpenShop().Press(Pixels(from)).DragTo(Pixels(to), 20).Release().Wait(20)
            .Press(Pixels(to)).DragTo(Pixels(from), 20).Release().Wait(20), coins: 0);
        (r, g, b) = back.Picture.MedianAround((int)seventh.X, (int)(WindowHeight - seventh.Y));
        // Only a pixel that is no longer near white shows that a skin covers the panel again.
        Assert.False(r > 0.9f && g > 0.9f && b > 0.9f, "the first page's seventh skin is not shown after dragging back");
    }
}
