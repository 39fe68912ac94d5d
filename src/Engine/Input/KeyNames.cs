/*
 * Turns a frame's keys and turn speed into one space-free text field and back. FingerRecording
 * writes with Append and reads with TryRead. Both go through the Names table, so a flag without an
 * entry there is dropped on writing.
 */
using System.Globalization;
using System.Text;

namespace Marblefall.Engine.Input;

/// <summary>The keys field of a finger recording: names joined by '+', a part-way turn's speed after '@'.</summary>
internal static class KeyNames
{
    /// <summary>
    /// Table order fixes the written order: "left+back" can be read, but is written as "back+left".
    /// </summary>
    private static readonly (FrameKeys Key, string Name)[] Names =
    [
        (FrameKeys.Back, "back"), (FrameKeys.MainButton, "main"), (FrameKeys.TurnLeft, "left"), (FrameKeys.TurnRight, "right"),
        (FrameKeys.NextPage, "next"), (FrameKeys.PreviousPage, "previous"), (FrameKeys.FrameRate, "f3"), (FrameKeys.FullScreen, "f11"),
    ];

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below Names.
    /// </summary>
    private static readonly string Known = string.Join(", ", Names.Select(n => n.Name));

    public static StringBuilder Append(StringBuilder text, FrameKeys keys, float turnSpeed)
    {
        var first = true;
        foreach (var (key, name) in Names)
        {
            if ((keys & key) == 0) continue;
            if (!first) text.Append('+');
            text.Append(name);
            first = false;
        }
        if (turnSpeed != 1f) text.Append('@').Append(turnSpeed.ToString("R", CultureInfo.InvariantCulture));
        return text;
    }

    public static bool TryRead(string field, out FrameKeys keys, out float turnSpeed, out string? problem)
    {
        keys = FrameKeys.None;
        turnSpeed = 1f;
        problem = null;
        var at = field.IndexOf('@');
        if (at >= 0)
        {
            var speed = field[(at + 1)..];
            // The range pattern also rejects NaN, which TryParse accepts.
            if (!float.TryParse(speed, NumberStyles.Float, CultureInfo.InvariantCulture, out turnSpeed) || !(turnSpeed is >= 0f and <= 1f))
            {
                problem = $"the turn speed '{speed}' is not a number from 0 to 1.";
                return false;
            }
            field = field[..at];
        }
        // An empty name, as in "back+", matches nothing and fails the whole field.
        foreach (var name in field.Split('+'))
        {
            var found = Array.FindIndex(Names, n => n.Name == name);
            if (found < 0)
            {
                problem = $"'{name}' is not a key of the recording (the keys are {Known}, joined by '+').";
                return false;
            }
            keys |= Names[found].Key;
        }
        return true;
    }
}
