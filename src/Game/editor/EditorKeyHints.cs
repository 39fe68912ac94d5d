namespace Marblefall.Game.Editor;

/// <summary>
/// The key that does each button's action, shown in the button's corner, so a designer finds the keys where the
/// actions are; the same keys the window reads (an empty hint: the button has no key).
/// </summary>
public static class EditorKeyHints
{
    private static readonly string[] Hints =
    [
        "1", "2", "3", "4", "5", "6", "7", "8", "9",
        "Ctrl+Z", "Ctrl+Y", "Ctrl+C", "Ctrl+V", "Del", "Q", "E", "G", "P", "Ctrl+S", "K", "M", "", "F1",
    ];

    public static string Of(EditorButton button) => (int)button < Hints.Length ? Hints[(int)button] : "";

    /// <summary>How many buttons have a hint: one for every button, which a test holds.</summary>
    public static int Count => Hints.Length;
}
