namespace Marblefall.Game.Editor;

/// <summary>The editor's buttons: the tools first (in the order of their number keys), then the actions.</summary>
public enum EditorButton
{
    Select, Maze, Opening, Wall, Multiplier, SlidingGate, DivideGate, SubGate, Chain,
    Undo, Redo, Copy, Paste, Delete, TurnLeft, TurnRight, Snap, Play, Save, KeepPlay, Measure, AddToList, Keys,
}
