using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Util;

namespace Marblefall.Game.Look;

/// <summary>Gives every text of a screen the game's Chinese font, so the screens need not reference it themselves.</summary>
public sealed class ChangeFrontManger
{
    public const string FontPath = "Font/FDZH_GBK";

    // One per world, like every game static: its scratch list and font cache are never shared between threads.
    private static ChangeFrontManger? instance => WorldSingleton<ChangeFrontManger>.Current;

    public static ChangeFrontManger Instance => instance ?? WorldSingleton<ChangeFrontManger>.GetOrCreate(static () => new ChangeFrontManger());

    private readonly List<UIText> texts = new();
    private FontAsset? font;
    private string? fontFile;

    /// <summary>Sets the game's font on every text under <paramref name="thisT"/>, hidden ones included.</summary>
    public void FrontChange(Node thisT)
    {
        var loaded = LoadFont(thisT.Owner.World);
        if (loaded == null)
        {
            Log.Info("当前字体为空");
            return;
        }

        texts.Clear();
        thisT.Owner.GetComponentsInChildren(texts, includeInactive: true);
        Log.Info("pageButton" + texts.Count);
        for (var i = 0; i < texts.Count; i++)
        {
            texts[i].Font = loaded;
            Log.Info("pageButton[i]" + texts[i].Owner.Name);
        }
        texts.Clear();
    }

    private FontAsset? LoadFont(GameWorld world)
    {
        var file = world.Resources.Find(FontPath);
        if (file == null) return null;
        if (file != fontFile)
        {
            fontFile = file;
            font = new FontAsset(FontPath, file);
        }
        return font;
    }
}
