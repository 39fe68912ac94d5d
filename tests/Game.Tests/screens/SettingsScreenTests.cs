/*
 * Checks the settings screen, the policy and stored-data pages it leads to, and two notices, by
 * tapping buttons and reading back visibility, preferences, click counts, host calls and log
 * lines. xUnit creates the class anew for every test, so the fixture in the field is built before
 * a test body and disposed after it. Tests that need another platform or a known data folder build
 * their own fixture besides. A screen must be shown before its buttons are tapped, since a tap
 * asserts that its target is visible.
 */
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Feedback;
using Marblefall.Game.Levels;
using Marblefall.Game.Maze;
using Marblefall.Game.Screens;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Screens;

public sealed class SettingsScreenTests : IDisposable
{
    private readonly ShopScreensFixture ui = new();
    /// <summary>
    /// Read afresh through the static GameManager.instance, which the Manager of any other fixture
    /// reads too. Tests that build their own fixture therefore take the screens from that one and
    /// leave this property alone.
    /// </summary>
    private SettingsScreen Settings => ui.Manager.settingsScreen;

    public void Dispose() => ui.Dispose();

    [Fact]
    public void The_sound_switch_shows_the_action_and_clicks_only_when_sound_ends_up_on()
    {
        ui.Show(Settings);
        Assert.True(Settings.MuteBtn.ActiveSelf);
        Assert.False(Settings.UnmuteBtn.ActiveSelf);

        ui.Tap(Settings.MuteBtn);
        Assert.False(AudioManager.instance.isSoundsPlay);
        // The fallback of -1 tells a saved 0 apart from a key that was never written.
        Assert.Equal(0, ui.World.Prefs.GetInt("sounds_enable", -1));
        Assert.Equal((false, true), (Settings.MuteBtn.ActiveSelf, Settings.UnmuteBtn.ActiveSelf));
        Assert.Equal(0, ui.Clicks);

        ui.Tap(Settings.UnmuteBtn);
        Assert.True(AudioManager.instance.isSoundsPlay);
        Assert.Equal((true, false), (Settings.MuteBtn.ActiveSelf, Settings.UnmuteBtn.ActiveSelf));
        Assert.Equal(1, ui.Clicks);
    }

    [Fact]
    public void The_vibration_switch_shows_the_state()
    {
        // Set before the screen opens, so the opening has to pick the matching button. The visible
        // button names the current state, so tapping VibrationOffBtn turns vibration on, whereas
        // the sound pair shows what a tap will do.
        HapticManager.instance.HapticOff();
        ui.Show(Settings);
        Assert.Equal((true, false), (Settings.VibrationOffBtn.ActiveSelf, Settings.VibrationOnBtn.ActiveSelf));

        ui.Tap(Settings.VibrationOffBtn);
        Assert.True(HapticManager.instance.isHapticPlay);
        Assert.Equal(1, ui.World.Prefs.GetInt("haptic_enable", -1));
        Assert.Equal((false, true), (Settings.VibrationOffBtn.ActiveSelf, Settings.VibrationOnBtn.ActiveSelf));
        Assert.Equal(1, ui.Clicks);
    }

    [Fact]
    public void Both_switches_hold_across_a_restart()
    {
        using var data = new TempDirectory();
        // The block disposes the first game before the second opens the same folder, so its data
        // is written and released by then.
        using (var first = new ShopScreensFixture(dataDirectory: data.Path))
        {
            var settings = first.Manager.settingsScreen;
            first.Show(settings);
            first.Tap(settings.MuteBtn);
            first.Tap(settings.VibrationOnBtn);
        }

        using var second = new ShopScreensFixture(dataDirectory: data.Path);
        Assert.False(AudioManager.instance.isSoundsPlay);
        Assert.False(HapticManager.instance.isHapticPlay);
        var again = second.Manager.settingsScreen;
        second.Show(again);
        Assert.Equal((false, true), (again.MuteBtn.ActiveSelf, again.UnmuteBtn.ActiveSelf));
        Assert.Equal((true, false), (again.VibrationOffBtn.ActiveSelf, again.VibrationOnBtn.ActiveSelf));
    }

    [Fact]
    public void On_android_the_policy_buttons_open_the_host_pages_and_the_privacy_settings_show_the_stored_data()
    {
        using var android = new ShopScreensFixture(RuntimePlatform.Android);
        var settings = android.Manager.settingsScreen;
        var pages = GamePages.Of(android.World);
        android.Show(settings);

        android.Tap(settings.PS);
        Assert.Equal(1, android.Game.Log.Count("展示1"));
        Assert.True(pages.Data!.Owner.ActiveSelf);
        Assert.Equal(0, android.Game.Host.CountOf("showProtocol") + android.Game.Host.CountOf("showUser"));
        Assert.Equal(1, android.Clicks);
        // Closed first because a tap reaches what lies on top at that point, and an open page
        // could take the taps meant for the settings.
        android.Tap(pages.Data.OkBtn);

        android.Tap(settings.PP);
        android.Tap(settings.TOU);
        Assert.Equal((1, 1), (android.Game.Host.CountOf("showProtocol"), android.Game.Host.CountOf("showUser")));
        Assert.False(pages.Privacy!.Owner.ActiveSelf || pages.Agreement!.Owner.ActiveSelf);
        Assert.Equal(4, android.Clicks);
    }

    [Fact]
    public void On_the_desktop_the_policy_buttons_open_the_games_own_pages_from_their_first_page()
    {
        using var desktop = new ShopScreensFixture();
        var settings = desktop.Manager.settingsScreen;
        var pages = GamePages.Of(desktop.World);
        desktop.Show(settings);

        desktop.Tap(settings.PP);
        Assert.True(pages.Privacy!.Owner.ActiveSelf);
        // With a single page the turn below would go nowhere, and the later check for page 0 would
        // prove nothing.
        Assert.True(pages.Privacy.pages.PageCount > 1);
        pages.Privacy.pages.NextPage();
        desktop.Tap(pages.Privacy.OkBtn);
        Assert.False(pages.Privacy.Owner.ActiveSelf);
        Assert.True(settings.Owner.ActiveSelf);

        desktop.Tap(settings.PP);
        Assert.Equal(0, pages.Privacy.pages.CurrentPage);
        desktop.Tap(pages.Privacy.OkBtn);
        desktop.Tap(settings.TOU);
        Assert.True(pages.Agreement!.Owner.ActiveSelf);
        Assert.Equal((2, 1), (desktop.Game.Log.Count("展示2"), desktop.Game.Log.Count("展示3")));
    }

    [Theory]
    [InlineData("/home/player/.local/share/marblefall", 34, "/home/player/.local/share/\nmarblefall")]
    [InlineData("/tmp/data", 34, "/tmp/data")]
    [InlineData("/averyveryverylongfoldername/x", 10, "/averyvery\nverylongfo\nldername/x")]
    public void The_data_folders_path_is_broken_after_separators_to_fit_the_page(string path, int width, string expected)
    {
        // A line ends after the last separator that fits: 26 characters up to share/ leave 10 for
        // marblefall, as all 36 exceed 34. A folder name longer than the line is cut at the width,
        // so the last case gives three lines of 10, and its leading separator gets no line of its
        // own.
        var broken = DataScreen.BreakPath(path, width);
        Assert.Equal(expected, broken);
        Assert.Equal(path, broken.Replace("\n", ""));
    }

    [Fact]
    public void The_stored_data_page_names_the_data_folder_and_opens_it_where_the_desktop_can()
    {
        using var dir = new TempDirectory();
        using var desktop = new ShopScreensFixture(dataDirectory: dir.Path);
        var opened = new List<string>();
        // Records the folder asked for instead of opening one. It is set before the page is shown,
        // as the button's visibility is settled then.
        desktop.World.App.OpenFolder = opened.Add;
        var data = GamePages.Of(desktop.World).Data!;
        desktop.Show(data);
        Assert.Equal(dir.Path, data.FolderText.Text.Replace("\n", ""));
        Assert.True(data.OpenFolderBtn.Owner.ActiveSelf);
        desktop.Tap(data.OpenFolderBtn);
        Assert.Equal([dir.Path], opened);

        // With no file manager the button is not shown: every button shown does something.
        desktop.World.App.OpenFolder = null;
        data.Owner.SetActive(false);
        desktop.Show(data);
        Assert.False(data.OpenFolderBtn.Owner.ActiveSelf);
    }

    [Fact]
    public void The_maze_stops_turning_while_settings_are_open()
    {
        // The level must exist before the screen opens, or the opening would have no controller to
        // disable.
        var level = LevelWithController(ui.World);
        ui.Show(Settings);
        Assert.False(level.Controller.Enabled);

        ui.Tap(FindButton(Settings.Owner, "CloseBtn"));
        Assert.False(Settings.Owner.ActiveSelf);
        Assert.True(level.Controller.Enabled);
        Assert.Equal(1, ui.Clicks);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_notices_close_with_their_button_and_only_the_user_information_clicks(bool ageNotice, int clicks)
    {
        Component notice = ageNotice ? ui.Manager.yearsOldScreen : ui.Manager.userInfoScreen;
        var button = ageNotice ? ui.Manager.yearsOldScreen.closeBtn : ui.Manager.userInfoScreen.exitBtn;
        ui.Show(notice);
        ui.Tap(button);
        Assert.False(notice.Owner.ActiveSelf);
        // The age notice closes silently and the user information gives one click, so after the
        // second round below the totals are 0 and 2.
        Assert.Equal(clicks, ui.Clicks);

        // Shown again, one tap still closes it once: the listener was added only once.
        ui.Show(notice);
        ui.Tap(button);
        Assert.Equal(1, button.onClick.ListenerCount);
        Assert.Equal(clicks * 2, ui.Clicks);
    }

    /// <summary>
    /// Gives the world a current level with a rotate controller for screens to switch off and on. A
    /// LevelManager already present is reused, so no second one appears beside it.
    /// </summary>
    internal static Level LevelWithController(GameWorld world)
    {
        var levels = LevelManager.IfPresent ?? world.CreateObject("LevelManager").AddComponent<LevelManager>();
        var levelObject = world.CreateObject("Level");
        var level = levelObject.AddComponent<Level>();
        level.Controller = levelObject.AddComponent<RotateController>();
        level.Controller.Target = levelObject;
        levels.CurrentLevel = level;
        return level;
    }

    /// <summary>
    /// Searches hidden objects as well, so a button is found before its screen is shown, and
    /// returns the first match. A missing button throws with both names instead of returning null.
    /// </summary>
    internal static SceneObject FindButton(SceneObject root, string name)
    {
        foreach (var button in root.GetComponentsInChildren<UIButton>(includeInactive: true))
            if (button.Owner.Name == name) return button.Owner;
        throw new InvalidOperationException($"no button {name} under {root.Name}");
    }
}
