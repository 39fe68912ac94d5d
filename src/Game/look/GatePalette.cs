namespace Marblefall.Game.Look;

/// <summary>
/// Gate looks by value for both families. Each value keeps one hue in both (green x2, blue x3, purple x4, orange x5,
/// gold x10, red for the gates that take balls away) so a player who knows one family reads the other.
/// The first entry is the one a value without its own look falls back to.
/// </summary>
public static class GatePalette
{
    public const int TakeAwayValue = -1;

    public static readonly IReadOnlyList<GateLook> Original =
    [
        GateLook.Of(2, 0x2FC25B),
        GateLook.Of(3, 0x1E9BFF),
        GateLook.Of(4, 0xA24FE0),
        GateLook.Of(5, 0xFF8A00),
        GateLook.Of(10, 0xF2B800),
        GateLook.Of(TakeAwayValue, 0xFF3B30),
    ];

    public static readonly IReadOnlyList<GateLook> Brimlow =
    [
        GateLook.Of(2, 0x4CD964),
        GateLook.Of(3, 0x3EC5FF),
        GateLook.Of(4, 0xC47BFF),
        GateLook.Of(5, 0xFFA63D),
        GateLook.Of(10, 0xFFD23F),
        GateLook.Of(TakeAwayValue, 0xFF5A5F),
    ];

    /// <summary>The look for a value: the first entry with that value, else the list's first entry.</summary>
    public static GateLook For(IReadOnlyList<GateLook> family, int value)
    {
        for (var i = 0; i < family.Count; i++)
            if (family[i].Value == value) return family[i];
        return family[0];
    }
}
