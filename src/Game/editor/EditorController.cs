using System.Numerics;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Input;
using Marblefall.Game.Lang;

namespace Marblefall.Game.Editor;

/// <summary>Whether the window shows the editor or plays the level.</summary>
public enum EditorMode { Editing, Playing }

/// <summary>
/// The editor's whole behaviour under the mouse and the keys, in window pixels (y down), without a window: the
/// window only reads the mouse and keys, calls these, and draws what the controller and its document say. So
/// every click a designer makes can be played by a test.
/// </summary>
public sealed class EditorController
{
    /// <summary>How near (in pixels) the mouse must come to a handle or a piece to take it.</summary>
    public const float GrabPixels = 9;

    /// <summary>How far (in pixels) the mouse must move while held before a press on a piece drags it.</summary>
    public const float DragPixels = 3;

    private Handle? dragging;
    private Vector2 grabWorld;
    private Vector2 grabScreen;
    private bool dragMoved;
    private Vector2? panFrom;
    private IReadOnlyList<FingerFrame>? lastPlay;
    private int lastPlayRevision = -1;
    private IReadOnlyList<FingerFrame>? kept;
    private int keptRevision = -1;
    private bool keptSinceSave;
    // A level with no file yet has nothing to lose until it differs from how it opened.
    private readonly string openedText;

    public EditorController(EditorDocument document, string saveFolder, bool savesIntoContent = false)
    {
        Document = document;
        openedText = document.Text;
        SaveFolder = saveFolder;
        SavesIntoContent = savesIntoContent;
    }

    /// <summary>True when saving writes into the game's level content (a designer's run), whose lists the game plays.</summary>
    public bool SavesIntoContent { get; }

    public EditorDocument Document { get; }
    /// <summary>Where Save writes: the data folder's own levels for a player, the content folder when a designer asks.</summary>
    public string SaveFolder { get; }
    public EditorTool Tool { get; private set; } = EditorTool.Select;
    public EditorMode Mode { get; private set; } = EditorMode.Editing;
    /// <summary>The game's language, which the editor's labels speak.</summary>
    public Language Language { get; set; } = Language.English;
    public EditorView View { get; } = new();
    public EditorLayout Layout { get; private set; } = new(540, 960);
    public bool ShowKeys { get; private set; }
    /// <summary>The last thing the editor has to say (saved, copied, why an action did nothing).</summary>
    public string Status { get; private set; } = "";
    /// <summary>The recording the next save writes beside the level, when it is still from the level as it is.</summary>
    public IReadOnlyList<FingerFrame>? KeptPlay => keptRevision == Document.Revision ? kept : null;
    public Vector2 Mouse { get; private set; }
    /// <summary>How many times the level was played in this run.</summary>
    public int Plays { get; private set; }
    /// <summary>True when the last play was of the level as it is now, so it can be kept.</summary>
    public bool HasPlayToKeep => lastPlay is { Count: > 0 } && lastPlayRevision == Document.Revision;
    /// <summary>The play the measures replay: the kept one, else the last play of the level as it is.</summary>
    public IReadOnlyList<FingerFrame>? PlayToMeasure => KeptPlay ?? (HasPlayToKeep ? lastPlay : null);
    /// <summary>Edits, or a kept play, that no save has written yet: closing asks first.</summary>
    public bool HasUnsavedWork => keptSinceSave || (Document.Path == null ? Document.Text != openedText : Document.Unsaved);
    /// <summary>The question before closing with unsaved work is up; the mouse answers it and nothing else.</summary>
    public bool AskingToClose { get; private set; }
    /// <summary>The editor may close: nothing was unsaved, or the question was answered with saving or without.</summary>
    public bool Closing { get; private set; }

    /// <summary>The window's close button: closes at once when nothing is unsaved, otherwise asks first.</summary>
    public void RequestClose()
    {
        if (HasUnsavedWork) AskingToClose = true;
        else Closing = true;
    }

    /// <summary>Escape: takes the question down (keeps editing); with none up, it is the close button.</summary>
    public void Escape()
    {
        if (AskingToClose) AskingToClose = false;
        else RequestClose();
    }

    private void AnswerClose(Vector2 screen)
    {
        var (_, save, discard, stay) = Layout.CloseQuestion();
        if (stay.Contains(screen)) AskingToClose = false;
        else if (discard.Contains(screen)) (Closing, AskingToClose) = (true, false);
        // A save that fails takes the question down, so its reason shows in the panel and nothing is lost.
        else if (save.Contains(screen)) (Closing, AskingToClose) = (Save(), false);
    }

    /// <summary>Set by the Measure button; the window takes it and starts the measuring.</summary>
    public bool MeasureRequested { get; private set; }

    /// <summary>The window starts the measuring it asked for; true once.</summary>
    public bool TakeMeasureRequest()
    {
        var asked = MeasureRequested;
        MeasureRequested = false;
        return asked;
    }

    /// <summary>A recording that goes with the level as it was opened (the winning input saved beside its file).</summary>
    public void Keep(IReadOnlyList<FingerFrame> recording)
    {
        kept = recording;
        keptRevision = Document.Revision;
    }

    public string Text(string key) => EditorText.Get(key, Language);

    /// <summary>The window's size; the first call (and any later one with <paramref name="fit"/>) fits the level into the canvas.</summary>
    public void Resize(float width, float height, bool fit)
    {
        Layout = new EditorLayout(width, height);
        View.Canvas = Layout.Canvas;
        if (fit) View.Fit(Document.Level);
    }

    public void PointerDown(Vector2 screen)
    {
        Mouse = screen;
        if (Mode == EditorMode.Playing) return;
        if (AskingToClose)
        {
            AnswerClose(screen);
            return;
        }
        if (Layout.ButtonAt(screen) is { } button)
        {
            Press(button);
            return;
        }
        if (Layout.Panel.Contains(screen))
        {
            PanelClick(screen);
            return;
        }
        if (!Layout.Canvas.Contains(screen)) return;
        var world = View.ToWorld(screen);
        var reach = GrabPixels / View.Scale;
        if (Tool != EditorTool.Select)
        {
            if (!Document.Place(Tool, world)) Say("CantPlace");
            Tool = EditorTool.Select;
            return;
        }
        if (Document.Selected is { } selected && Handles.At(Document.Level, selected, world, reach) is { } handle)
        {
            BeginDrag(handle, world);
            return;
        }
        if (PieceGeometry.Hit(Document.Level, world, reach) is { } piece)
        {
            Document.Select(piece);
            var move = Handles.Of(Document.Level, piece);
            if (move.Count > 0 && move[0].Kind == HandleKind.Move) BeginDrag(move[0], world);
            return;
        }
        Document.Select(null);
        panFrom = screen;
    }

    public void PointerMove(Vector2 screen)
    {
        var from = Mouse;
        Mouse = screen;
        if (dragging is { } handle)
        {
            // A click that does not move is a pick: snapping the piece where it lies would change the level.
            if (!dragMoved && Vector2.Distance(screen, grabScreen) < DragPixels) return;
            dragMoved = true;
            Document.Apply(PieceEdits.Drag(Document.GestureStart, handle, grabWorld, View.ToWorld(screen), Document.Snapping));
        }
        else if (panFrom != null)
        {
            View.Pan(screen - from);
            panFrom = screen;
        }
    }

    public void PointerUp(Vector2 screen)
    {
        PointerMove(screen);
        if (dragging != null) Document.EndGesture();
        dragging = null;
        panFrom = null;
    }

    /// <summary>The right button: pans the view whatever is under it.</summary>
    public void PanBy(Vector2 screenDelta) => View.Pan(screenDelta);

    public void Wheel(Vector2 screen, float steps)
    {
        if (Mode == EditorMode.Editing && Layout.Canvas.Contains(screen)) View.Zoom(screen, MathF.Pow(1.15f, steps));
    }

    public void Press(EditorButton button)
    {
        if (button <= EditorButton.Chain)
        {
            Tool = (EditorTool)(int)button;
            return;
        }
        Status = "";
        switch (button)
        {
            case EditorButton.Undo: Document.Undo(); break;
            case EditorButton.Redo: Document.Redo(); break;
            case EditorButton.Copy:
                if (Document.Copy()) Say("Copied");
                break;
            case EditorButton.Paste:
                Document.Paste(Layout.Canvas.Contains(Mouse) ? View.ToWorld(Mouse) : View.Centre);
                break;
            case EditorButton.Delete:
                if (Document.Selected != null && !Document.Delete()) Say("CantDelete");
                break;
            case EditorButton.TurnLeft or EditorButton.TurnRight:
                if (Document.Selected != null && !Document.Turn(button == EditorButton.TurnLeft ? PieceEdits.TurnStep : -PieceEdits.TurnStep)) Say("CantTurn");
                break;
            case EditorButton.Snap:
                Document.Snapping.Enabled = !Document.Snapping.Enabled;
                Say(Document.Snapping.Enabled ? "SnapOn" : "SnapOff");
                break;
            case EditorButton.Play: TogglePlay(); break;
            case EditorButton.Save: Save(); break;
            case EditorButton.KeepPlay: KeepPlay(); break;
            case EditorButton.AddToList: AddToList(); break;
            case EditorButton.Measure:
                if (PlayToMeasure == null) Say("MeasureNeedsPlay");
                else MeasureRequested = true;
                break;
            case EditorButton.Keys: ShowKeys = !ShowKeys; break;
        }
    }

    /// <summary>Steps the selected piece's first number (the keys' [ and ]): a gate's value, a chain's count, a maze's width.</summary>
    public void StepFirst(int steps)
    {
        if (Document.Selected is not { } piece) return;
        var rows = PieceProperties.Of(Document.Level, piece);
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].Step == 0) continue;
            Document.StepProperty(rows[i].Field, steps);
            return;
        }
    }

    public void FitView() => View.Fit(Document.Level);

    /// <summary>Switches between editing and playing; playing needs a level without problems.</summary>
    public void TogglePlay()
    {
        if (Mode == EditorMode.Playing)
        {
            Mode = EditorMode.Editing;
            return;
        }
        if (!Document.Playable)
        {
            Say("FixFirst");
            return;
        }
        dragging = null;
        Document.EndGesture();
        Mode = EditorMode.Playing;
        Plays++;
    }

    /// <summary>The window hands over what the finger did in the play just ended.</summary>
    public void PlayEnded(IReadOnlyList<FingerFrame> frames)
    {
        lastPlay = frames;
        lastPlayRevision = Document.Revision;
    }

    public void KeepPlay()
    {
        if (lastPlay == null || lastPlay.Count == 0)
        {
            Say("NoPlay");
            return;
        }
        if (lastPlayRevision != Document.Revision)
        {
            Say("PlayOutdated");
            return;
        }
        kept = lastPlay;
        keptRevision = lastPlayRevision;
        keptSinceSave = true;
        Say("Kept");
    }

    /// <summary>Writes the level (and the kept play) into <see cref="SaveFolder"/>; false with the reason shown when it fails.</summary>
    public bool Save()
    {
        try
        {
            // A level the content held before that no note names came from the generator, which writes it again.
            var generated = SavesIntoContent && !IsMade() && File.Exists(System.IO.Path.Combine(SaveFolder, Document.Name + ".json"));
            var path = EditorFiles.Save(Document, SaveFolder, KeptPlay);
            if (SavesIntoContent && !generated) MadeLevels.NoteIn(SaveFolder, Document.Name, []);
            keptSinceSave = false;
            Status = $"{Text("Saved")}: {path}{(generated ? " " + Text("GeneratedLevel") : "")}";
            Log.Info($"Level saved to {path}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Status = $"{Text("SaveFailed")}: {e.Message}";
            Log.Error($"Level '{Document.Name}' not saved to {SaveFolder}: {e.Message}");
            return false;
        }
    }

    /// <summary>Saves the level and puts it in the content's main lists; a player's saved levels are their own list already.</summary>
    public void AddToList()
    {
        if (!SavesIntoContent)
        {
            Say("ListIsMyLevels");
            return;
        }
        if (!Save()) return;
        try
        {
            var (added, lists) = EditorFiles.AddToMainLists(SaveFolder, Document.Name, Document.Level);
            if (IsMade()) MadeLevels.NoteIn(SaveFolder, Document.Name, lists);
            Say(added ? "AddedToList" : "AlreadyInList");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            Status = $"{Text("SaveFailed")}: {e.Message}";
        }
    }

    private bool IsMade() => MadeLevels.Read(SaveFolder, new List<string>()).Contains(Document.Name);

    private void BeginDrag(Handle handle, Vector2 world)
    {
        Document.BeginGesture();
        dragging = handle;
        grabWorld = world;
        grabScreen = View.ToScreen(world);
        dragMoved = false;
    }

    private void PanelClick(Vector2 screen)
    {
        if (Document.Selected is not { } piece) return;
        var rows = PieceProperties.Of(Document.Level, piece);
        for (var i = 0; i < rows.Count; i++)
        {
            var (_, minus, plus) = Layout.PropertyRow(i);
            if (minus.Contains(screen)) Document.StepProperty(rows[i].Field, -1);
            else if (plus.Contains(screen)) Document.StepProperty(rows[i].Field, 1);
        }
    }

    private void Say(string key) => Status = Text(key);
}
