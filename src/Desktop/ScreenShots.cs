/*
 * Boots a second copy of the game in its own GameWorld, steps it by hand and photographs its
 * screens one at a time. The public Shoot collects the children of the main screen's parent, shows
 * each alone or over the menu, lets it settle, and passes it to the private Shoot or to
 * ShootLines. Both draw a frame first and then gather the texts that spill. The pictures stay
 * loaded in one shared list until WriteSheet has copied them into the contact sheet and freed
 * them. The caller's world is made current again at the end.
 */
using System.Numerics;
using Marblefall.Desktop.Rendering;
using Marblefall.Engine.Core;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;
using Marblefall.Game.Lang;
using Marblefall.Game.Screens;
using Raylib_cs;

namespace Marblefall.Desktop;

/// <summary>
/// `--shoot-screens DIR`: every screen and dialog of the game drawn in turn at the window's size, in the run's
/// language (over the menu, where a dialog opens over it; every page of a paged one; each mechanic's line), saved as
/// LANG-WxH-SCREEN.png with a contact sheet of them all (LANG-WxH-sheet.png), and every text that reaches past its
/// label, button or dialog panel printed as a "spill:" line; any spill exits with 1. The game runs on fresh, unsaved
/// progress, so the pictures are the same for every player.
/// </summary>
internal static class ScreenShots
{
    public const int SpillExit = 1;
    /// <summary>
    /// World time moves only through Tick with this fixed step, so what a picture shows does not
    /// depend on how fast the machine draws.
    /// </summary>
    private const float Frame = 1f / 60f;
    private const float SettleSeconds = 1.5f;
    private const int SheetColumns = 6;
    private const int ThumbWidth = 240;

    public static int Shoot(string dir, DesktopOptions options, SceneRenderer scene, InterfaceRenderer ui, GameWorld host)
    {
        Directory.CreateDirectory(dir);
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var world = new GameWorld(new WorldOptions { RandomSeed = 1 });
        // The size and the language are set before Boot, so the screens are built for them from
        // the start.
        world.Display.SetSize(width, height);
        UISystem.Of(world).SetScreenSize(new Vector2(width, height));
        SystemLanguage.Apply(world, options);
        GameScenes.Boot(world);
        // Waits at most 600 frames, which is 10 seconds of game time, for the menu to become
        // active. IfPresent allows for the manager not existing yet.
        for (var i = 0; i < 600 && GameManager.IfPresent?.mainScreen is not { Owner.ActiveInHierarchy: true }; i++) world.Tick(Frame);
        var manager = GameManager.instance;
        var canvas = manager.mainScreen.Owner.Parent!.Node;
        var prefix = $"{LanguageCodes.Code(Texts.Of(world).Language)}-{width}x{height}-";

        var spills = new List<string>();
        var shots = new List<(string Name, Image Picture)>();
        var screens = new List<SceneObject>();
        // The list is taken once, up front, so the loops below do not depend on the canvas's
        // children staying the same while screens are switched.
        for (var i = 0; i < canvas.ChildCount; i++) screens.Add(canvas.GetChild(i).Owner);
        foreach (var screen in screens)
        {
            // Everything goes off first, so nothing from the previous screen remains in the
            // picture; the menu comes back only for screens with a Backdrop node.
            foreach (var other in screens) other.SetActive(false);
            // A dialog opens over the menu.
            if (screen.Node.Find("Backdrop") != null) manager.mainScreen.Owner.SetActive(true);
            screen.SetActive(true);
            Settle(world);
            if (screen.GetComponent<MechanicHints>() is { } hints) ShootLines(world, hints, scene, ui, dir, prefix, spills, shots);
            else Shoot(world, screen.Name, scene, ui, dir, prefix, spills, shots);
            foreach (var view in screen.GetComponentsInChildren<UIPagingView>())
            {
                // Page 0 was already drawn by the shot above, so this starts at 1. Names count
                // from one: page 1 is saved as "-page2", and a view with a single page adds
                // nothing.
                for (var page = 1; page < view.PageCount; page++)
                {
                    view.SetPage(page);
                    Settle(world);
                    Shoot(world, $"{screen.Name}-page{page + 1}", scene, ui, dir, prefix, spills, shots);
                }
            }
        }
        var sheet = Path.Combine(dir, prefix + "sheet.png");
        WriteSheet(sheet, shots, width, height);
        foreach (var spill in spills) Console.WriteLine("spill: " + spill);
        Console.WriteLine($"screens: {shots.Count} drawn, {spills.Count} texts spill, sheet {sheet}");
        // Comes after the last use of the second world, so the caller carries on with its own.
        host.MakeCurrent();
        return spills.Count == 0 ? 0 : SpillExit;
    }

    private static void Settle(GameWorld world)
    {
        // Runs about 90 ticks, giving opening animations time to finish before the picture is
        // taken.
        for (var t = 0f; t < SettleSeconds; t += Frame) world.Tick(Frame);
    }

    // Each mechanic's line in turn on its plate; the picture shows the last.
    private static void ShootLines(GameWorld world, MechanicHints hints, SceneRenderer scene, InterfaceRenderer ui, string dir, string prefix,
        List<string> spills, List<(string, Image)> shots)
    {
        hints.Plate.Owner.SetActive(true);
        foreach (var mechanic in LevelMechanics.All)
        {
            LocalText.Show(hints.Line, LevelMechanics.TextKey(mechanic));
            // The new text needs a tick and a draw before it is measured, so that the check sees
            // this line and not the one before it.
            world.Tick(Frame);
            Draw(world, scene, ui);
            spills.AddRange(TextFit.Spills(world, ui, Raylib.GetScreenHeight()));
        }
        Shoot(world, hints.Owner.Name, scene, ui, dir, prefix, spills, shots);
    }

    private static void Shoot(GameWorld world, string name, SceneRenderer scene, InterfaceRenderer ui, string dir, string prefix,
        List<string> spills, List<(string, Image)> shots)
    {
        Draw(world, scene, ui);
        spills.AddRange(TextFit.Spills(world, ui, Raylib.GetScreenHeight()));
        var picture = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(picture, Path.GetFullPath(Path.Combine(dir, prefix + name + ".png")));
        // The list now owns the image; WriteSheet unloads it, so it must not be freed here.
        shots.Add((name, picture));
    }

    private static void Draw(GameWorld world, SceneRenderer scene, InterfaceRenderer ui)
    {
        var camera = world.Display.MainCamera;
        Raylib.BeginDrawing();
        // A missing camera or background falls back to dark grey. Without a camera the scene is
        // skipped, but the interface is still drawn.
        var background = camera?.Owner.GetComponent<CameraBackground>()?.Color ?? new Engine.UI.Color(0.1f, 0.1f, 0.12f);
        Raylib.ClearBackground(RaylibMapping.ToRaylib(background));
        if (camera != null) scene.Draw(world, camera);
        ui.Draw(world, Raylib.GetScreenHeight());
        Raylib.EndDrawing();
    }

    // The pictures in rows, each named under it.
    private static void WriteSheet(string path, List<(string Name, Image Picture)> shots, int width, int height)
    {
        // Keeps the window's proportions in whole pixels: 1080 by 1920 gives 240 * 1920 / 1080 =
        // 426.
        var thumbHeight = ThumbWidth * height / width;
        const int label = 22, gap = 8;
        // Rounds up, so a part-filled last row still gets its space: 13 pictures make (13 + 5) / 6
        // = 3 rows.
        var rows = (shots.Count + SheetColumns - 1) / SheetColumns;
        var sheet = Raylib.GenImageColor(SheetColumns * (ThumbWidth + gap) + gap, rows * (thumbHeight + label + gap) + gap, new Raylib_cs.Color(40, 40, 48, 255));
        for (var i = 0; i < shots.Count; i++)
        {
            var (name, picture) = shots[i];
            // The column is the remainder and the row the quotient. With thumbnails 426 high,
            // picture 7 is in column 1 and row 1, at x = 8 + 248 = 256 and y = 8 + 456 = 464.
            var x = gap + i % SheetColumns * (ThumbWidth + gap);
            var y = gap + i / SheetColumns * (thumbHeight + label + gap);
            Raylib.ImageDraw(ref sheet, picture, new Rectangle(0, 0, picture.Width, picture.Height), new Rectangle(x, y, ThumbWidth, thumbHeight), Raylib_cs.Color.White);
            Raylib.ImageDrawText(ref sheet, name, x, y + thumbHeight + 4, 16, Raylib_cs.Color.White);
            // Each picture is freed once copied, so the list's images cannot be used after this
            // method.
            Raylib.UnloadImage(picture);
        }
        Raylib.ExportImage(sheet, Path.GetFullPath(path));
        Raylib.UnloadImage(sheet);
    }
}
