using Marblefall.Engine.Core;
using Marblefall.Game.Util;

namespace Marblefall.Game.Screens;

/// <summary>
/// The game's own pages (privacy policy, user agreement, stored data, the player's own levels) and the quit question. On Android the host
/// shows its policy pages; everywhere else the game shows these, so the buttons that ask for a page always open one.
/// </summary>
public sealed class GamePages
{
    public PageScreen? Privacy;
    public PageScreen? Agreement;
    public DataScreen? Data;
    public MyLevelsScreen? MyLevels;
    public QuitScreen? Quit;

    public static GamePages Of(GameWorld world) => PerWorld<GamePages>.Of(world);

    /// <summary>Whether the host has pages of its own to show instead.</summary>
    private static bool HostShowsPages(GameWorld world) => world.App.Platform == RuntimePlatform.Android;

    public static void ShowPrivacy(GameWorld world)
    {
        if (!HostShowsPages(world)) ScreenLinks.Show(Of(world).Privacy, "privacy policy");
    }

    public static void ShowAgreement(GameWorld world)
    {
        if (!HostShowsPages(world)) ScreenLinks.Show(Of(world).Agreement, "user agreement");
    }

    public static void ShowData(GameWorld world) => ScreenLinks.Show(Of(world).Data, "stored data");
}
