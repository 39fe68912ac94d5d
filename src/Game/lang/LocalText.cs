using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;

namespace Marblefall.Game.Lang;

/// <summary>
/// Keeps a label on a text of the tables: it shows the key's text, with a number where the text has "{0}", and
/// shows it again in the new language at the first frame after a switch, so every visible text changes at once.
/// </summary>
public sealed class LocalText : Component
{
    private UIText? label;
    private Texts? texts;
    private int shownVersion = -1;
    private bool hasNumber;
    private int number;

    public string Key { get; private set; } = "";

    /// <summary>Puts <paramref name="label"/> on the text of <paramref name="key"/> from now on.</summary>
    public static LocalText Show(UIText label, string key)
    {
        var local = label.Owner.GetComponent<LocalText>() ?? label.Owner.AddComponent<LocalText>();
        local.Bind(label, key, false, 0);
        return local;
    }

    /// <summary>Puts <paramref name="label"/> on the text of <paramref name="key"/> with <paramref name="value"/> in its "{0}".</summary>
    public static LocalText Show(UIText label, string key, int value)
    {
        var local = label.Owner.GetComponent<LocalText>() ?? label.Owner.AddComponent<LocalText>();
        local.Bind(label, key, true, value);
        return local;
    }

    /// <summary>
    /// Shows <paramref name="textOrKey"/> on <paramref name="label"/>: a key of the tables follows the language, any
    /// other text (a number, a name) stands as it is.
    /// </summary>
    public static void ShowTextOrKey(UIText label, string textOrKey)
    {
        if (Texts.Of(label.World).IsKey(textOrKey)) Show(label, textOrKey);
        else
        {
            label.Owner.GetComponent<LocalText>()?.Release();
            label.Text = textOrKey;
        }
    }

    private void Bind(UIText target, string key, bool withNumber, int value)
    {
        label = target;
        texts ??= Texts.Of(World);
        Key = key;
        hasNumber = withNumber;
        number = value;
        Enabled = true;
        Apply();
    }

    // A label given a plain text again no longer follows a key.
    private void Release()
    {
        Key = "";
        Enabled = false;
    }

    protected override void OnShow() => Refresh();

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        if (label == null || texts == null || Key.Length == 0) return;
        if (shownVersion != texts.Version) Apply();
    }

    private void Apply()
    {
        if (label == null || texts == null) return;
        label.Text = hasNumber ? texts.Format(Key, number) : texts[Key];
        shownVersion = texts.Version;
    }
}
