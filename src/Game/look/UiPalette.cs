/*
 * Defines the interface's colours, button styles and text styles as shared, immutable values, with
 * no logic of its own. Some entries are built from others: the outlined text styles take the ink
 * colour or a button's rim, so those must be declared first, since static fields initialise in
 * textual order. Entries that merely share a hex value are separate copies and do not follow one
 * another.
 */
using Marblefall.Engine.UI;

namespace Marblefall.Game.Look;

/// <summary>A bold text style: fill, outline and its width in reference units, and a size in reference units.</summary>
public sealed record TextStyle(string Name, float Size, Color Fill, Color Outline, float OutlineWidth);

/// <summary>A button's face colour and the deeper colour of its lower rim and its label outline.</summary>
public sealed record ButtonStyle(string Name, Color Face, Color Rim);

/// <summary>The interface colours: buttons, text styles, the progress bar and the counters.</summary>
public static class UiPalette
{
    /// <summary>
    /// Used both as the outline of white text and as the fill of Body, so a change here alters
    /// both.
    /// </summary>
    public static readonly Color Ink = ColorHex.Hex(0x2B2D5C);

    public static readonly ButtonStyle Primary = new("Primary", ColorHex.Hex(0x3DDC84), ColorHex.Hex(0x1F9E5A));
    public static readonly ButtonStyle Secondary = new("Secondary", ColorHex.Hex(0xFFA726), ColorHex.Hex(0xD97A00));
    public static readonly ButtonStyle Video = new("Video", ColorHex.Hex(0x8E5CFF), ColorHex.Hex(0x5F35C9));
    public static readonly ButtonStyle Disabled = new("Disabled", ColorHex.Hex(0xB8BFD1), ColorHex.Hex(0x878EA3));

    public static readonly ButtonStyle Settings = new("Settings", ColorHex.Hex(0x4D8DFF), ColorHex.Hex(0x2F5FCC));
    public static readonly ButtonStyle Shop = new("Shop", ColorHex.Hex(0xFF9F1C), ColorHex.Hex(0xD27400));
    public static readonly ButtonStyle Toggle = new("Toggle", ColorHex.Hex(0x22C3B5), ColorHex.Hex(0x138C82));
    public static readonly ButtonStyle ToggleOff = new("ToggleOff", ColorHex.Hex(0x9AA3B8), ColorHex.Hex(0x6C7489));
    public static readonly ButtonStyle Notice = new("Notice", ColorHex.Hex(0x6C63FF), ColorHex.Hex(0x4840C7));
    public static readonly ButtonStyle AgeNotice = new("AgeNotice", ColorHex.Hex(0xFFB300), ColorHex.Hex(0xCC8400));
    public static readonly ButtonStyle Restart = new("Restart", ColorHex.Hex(0xFFC02E), ColorHex.Hex(0xD98F00));
    public static readonly ButtonStyle Close = new("Close", ColorHex.Hex(0xFF5A5F), ColorHex.Hex(0xC7353A));

    public static readonly TextStyle Title = new("Title", 120f, Color.White, Ink, 10f);
    public static readonly TextStyle Heading = new("Heading", 84f, Color.White, Ink, 8f);
    public static readonly TextStyle Counter = new("Counter", 64f, Color.White, Ink, 6f);
    /// <summary>
    /// The outline is fixed to Primary's green rim. A label on a button of another style gets that
    /// button's rim only if the caller replaces the outline, for example using a with expression.
    /// </summary>
    public static readonly TextStyle ButtonLabel = new("ButtonLabel", 56f, Color.White, Primary.Rim, 6f);
    /// <summary>
    /// Dark fill with zero outline width, the reverse of the white styles, so it depends on a light
    /// background such as Panel for contrast.
    /// </summary>
    public static readonly TextStyle Body = new("Body", 40f, Ink, Color.Clear, 0f);
    /// <summary>
    /// Sized on a far smaller scale than the other styles, so don't compare the figures directly.
    /// The proportions do match: 0.06 / 0.55 is about 0.11, close to ButtonLabel's 6 / 56.
    /// </summary>
    public static readonly TextStyle GateLabel = new("GateLabel", 0.55f, Color.White, Ink, 0.06f);

    public static readonly Color ProgressFillColor = ColorHex.Hex(0xFFD23F);
    public static readonly Color ProgressBackgroundColor = ColorHex.Hex(0x1E2A4A, 0.35f);

    public static readonly Color CounterBackground = ColorHex.Hex(0x1E2452, 0.8f);
    public static readonly Color Coin = ColorHex.Hex(0xFFC83D);
    public static readonly Color Star = ColorHex.Hex(0xFFD23F);
    /// <summary>
    /// Same value as Primary's face but written out again, so recolouring one leaves the other
    /// unchanged.
    /// </summary>
    public static readonly Color Selection = ColorHex.Hex(0x3DDC84);
    public static readonly Color Panel = ColorHex.Hex(0xFFFFFF);
    public static readonly Color ScreenDim = ColorHex.Hex(0x12163A, 0.6f);
}
