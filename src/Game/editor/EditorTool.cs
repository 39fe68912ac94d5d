namespace Marblefall.Game.Editor;

/// <summary>What a click on the level does: pick and drag pieces, or place a new piece of one kind.</summary>
public enum EditorTool { Select, Maze, Opening, Wall, Multiplier, SlidingGate, DivideGate, SubGate, Chain }
