namespace Marblefall.Game.look;

/// <summary>A bold text style: fill, outline and its width in reference units, and a size in reference units.</summary>
public sealed record TextStyle(string Name, float Size, Rgba Fill, Rgba Outline, float OutlineWidth);

/// <summary>A button's face colour and the deeper colour of its lower rim and its label outline.</summary>
public sealed record ButtonStyle(string Name, Rgba Face, Rgba Rim);

/// <summary>The interface colours: buttons, text styles, the progress bar and the counters.</summary>
public static class UiPalette
{
    public static readonly Rgba Ink = Rgba.Hex(0x2B2D5C);

    public static readonly ButtonStyle Primary = new("Primary", Rgba.Hex(0x3DDC84), Rgba.Hex(0x1F9E5A));
    public static readonly ButtonStyle Secondary = new("Secondary", Rgba.Hex(0xFFA726), Rgba.Hex(0xD97A00));
    public static readonly ButtonStyle Video = new("Video", Rgba.Hex(0x8E5CFF), Rgba.Hex(0x5F35C9));
    public static readonly ButtonStyle Disabled = new("Disabled", Rgba.Hex(0xB8BFD1), Rgba.Hex(0x878EA3));

    public static readonly ButtonStyle Settings = new("Settings", Rgba.Hex(0x4D8DFF), Rgba.Hex(0x2F5FCC));
    public static readonly ButtonStyle Shop = new("Shop", Rgba.Hex(0xFF9F1C), Rgba.Hex(0xD27400));
    public static readonly ButtonStyle Toggle = new("Toggle", Rgba.Hex(0x22C3B5), Rgba.Hex(0x138C82));
    public static readonly ButtonStyle ToggleOff = new("ToggleOff", Rgba.Hex(0x9AA3B8), Rgba.Hex(0x6C7489));
    public static readonly ButtonStyle Notice = new("Notice", Rgba.Hex(0x6C63FF), Rgba.Hex(0x4840C7));
    public static readonly ButtonStyle AgeNotice = new("AgeNotice", Rgba.Hex(0xFFB300), Rgba.Hex(0xCC8400));
    public static readonly ButtonStyle Restart = new("Restart", Rgba.Hex(0xFFC02E), Rgba.Hex(0xD98F00));
    public static readonly ButtonStyle Close = new("Close", Rgba.Hex(0xFF5A5F), Rgba.Hex(0xC7353A));

    public static readonly TextStyle Title = new("Title", 120f, Rgba.White, Ink, 10f);
    public static readonly TextStyle Heading = new("Heading", 84f, Rgba.White, Ink, 8f);
    public static readonly TextStyle Counter = new("Counter", 64f, Rgba.White, Ink, 6f);
    public static readonly TextStyle ButtonLabel = new("ButtonLabel", 56f, Rgba.White, Primary.Rim, 6f);
    public static readonly TextStyle Body = new("Body", 40f, Ink, Rgba.Clear, 0f);
    public static readonly TextStyle GateLabel = new("GateLabel", 0.55f, Rgba.White, Ink, 0.06f);

    public static readonly Rgba ProgressFillColor = Rgba.Hex(0xFFD23F);
    public static readonly Rgba ProgressBackgroundColor = Rgba.Hex(0x1E2A4A, 0.35f);

    public static readonly Rgba CounterBackground = Rgba.Hex(0x1E2452, 0.8f);
    public static readonly Rgba Coin = Rgba.Hex(0xFFC83D);
    public static readonly Rgba Star = Rgba.Hex(0xFFD23F);
    public static readonly Rgba Selection = Rgba.Hex(0x3DDC84);
    public static readonly Rgba Panel = Rgba.Hex(0xFFFFFF);
    public static readonly Rgba ScreenDim = Rgba.Hex(0x12163A, 0.6f);
}
