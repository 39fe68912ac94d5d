namespace Marblefall.Game;

// TEMP until the game manager's rewarded-video events land.
internal static class RVEvents
{
    public static void Impression(string location) => _ = location;
    public static void Clicked(string location) => _ = location;
    public static void Watched(string location) => _ = location;
}
