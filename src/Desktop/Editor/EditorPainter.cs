/*
 * Paints one frame of the editor window when EditorRun's loop calls Draw between BeginDrawing and
 * EndDrawing in editing mode. Draw first brings the cached labels in plan up to date, then paints
 * back to front: grid, level, measuring box and key list clipped to the canvas, then buttons and
 * panel, and last the close question. Level geometry comes from PieceGeometry in world units with
 * y up and goes through EditorView.ToScreen into window pixels with y down; the panel, buttons and
 * boxes are laid out in pixels by EditorLayout. The painter only reads the controller, so whatever
 * it shows must be changed there.
 */
using System.Numerics;
using Marblefall.Game.Editor;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Maze.Templates;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Marblefall.Desktop.Editor;

/// <summary>
/// Draws the editor from its controller: the level as a plan (frames, bars, gates, chains, start balls, bucket and
/// camera) with the selected piece's handles and every problem marked where it is, the labelled buttons, and the
/// panel of properties, problems and the last message. Every text comes from <see cref="PlanLabels"/> and
/// <see cref="MeasureLines"/>, made when what they say changes, so a frame allocates nothing.
/// </summary>
internal sealed class EditorPainter(Font font) : IDisposable
{
    private static readonly RColor Back = new(28, 32, 40, 255);
    private static readonly RColor CanvasBack = new(40, 46, 58, 255);
    private static readonly RColor GridLine = new(52, 60, 74, 255);
    private static readonly RColor Frame = new(150, 170, 200, 255);
    private static readonly RColor MazeFill = new(60, 70, 90, 255);
    private static readonly RColor Bar = new(200, 210, 225, 255);
    private static readonly RColor Multiplier = new(70, 190, 110, 230);
    private static readonly RColor Divide = new(80, 150, 230, 230);
    private static readonly RColor Subtract = new(220, 90, 90, 230);
    private static readonly RColor ChainColour = new(230, 180, 60, 255);
    private static readonly RColor Opening = new(120, 230, 160, 255);
    private static readonly RColor Ball = new(250, 220, 120, 255);
    private static readonly RColor Selection = new(255, 230, 80, 255);
    private static readonly RColor Problem = new(255, 80, 80, 255);
    private static readonly RColor ButtonBack = new(62, 70, 88, 255);
    private static readonly RColor ButtonOn = new(90, 120, 180, 255);
    private static readonly RColor Ink = new(235, 238, 245, 255);
    private static readonly RColor Faint = new(150, 158, 175, 255);
    private static readonly RColor KeyHint = new(170, 180, 200, 200);
    // The two routes' tags: colours no piece has.
    private static readonly RColor[] RouteColours = [new(190, 110, 240, 255), new(60, 210, 220, 255)];

    /// <summary>
    /// Owned by the painter and released in Dispose; EditorRun.Loop holds the painter in a using,
    /// so this happens however the loop ends.
    /// </summary>
    private readonly EditorInk ink = new(font);
    private readonly PlanLabels plan = new();
    private readonly MeasureLines measureLines = new();

    public void Dispose() => ink.Dispose();

    public void Draw(EditorController editor, EditorMeasuring measuring)
    {
        // Must come first: DrawLevel, DrawButtons and DrawPanel index plan's lists side by side
        // and against the level, so lists left from before an edit could name pieces that are
        // gone.
        plan.Update(editor);
        Raylib.ClearBackground(Back);
        var layout = editor.Layout;
        var canvas = layout.Canvas;
        // Clips the level to the canvas, so a piece panned or zoomed past the edge does not run
        // over the panel. EndScissorMode has to come before the buttons and the panel, or they
        // would be cut away too.
        Raylib.BeginScissorMode((int)canvas.X, (int)canvas.Y, (int)canvas.Width, (int)canvas.Height);
        Raylib.DrawRectangleRec(Rect(canvas), CanvasBack);
        DrawGrid(editor.View);
        DrawLevel(editor);
        DrawMeasures(editor, measuring);
        if (editor.ShowKeys) DrawKeys(editor);
        Raylib.EndScissorMode();
        DrawButtons(editor);
        DrawPanel(editor);
        if (editor.AskingToClose) DrawCloseQuestion(editor);
    }

    // Over everything, the window dimmed behind it: the editor's own dialog look, its answers as the editor's buttons.
    private void DrawCloseQuestion(EditorController editor)
    {
        var layout = editor.Layout;
        Raylib.DrawRectangle(0, 0, (int)layout.Width, (int)layout.Height, new RColor(10, 12, 16, 160));
        // The layout gives the box and its three answers together, so what is drawn here shares
        // its rectangles with whatever else asks the layout for them.
        var (box, save, discard, stay) = layout.CloseQuestion();
        Raylib.DrawRectangleRounded(Rect(box), 0.08f, 4, Back);
        Raylib.DrawRectangleRoundedLinesEx(Rect(box), 0.08f, 4, 2, Frame);
        var question = editor.Text("CloseQuestion");
        ink.Centred(question, new Vector2(box.Centre.X, box.Y + EditorLayout.RowHeight), ink.FitSize(question, box.Width - 16, layout.TextSize), Ink);
        Answer(editor, save, "SaveAndClose", ButtonOn);
        Answer(editor, discard, "CloseWithoutSaving", ButtonBack);
        Answer(editor, stay, "KeepEditing", ButtonBack);
    }

    /// <summary>
    /// The caller picks the back colour: saving gets ButtonOn and so stands out, the other two
    /// answers get the plain one.
    /// </summary>
    private void Answer(EditorController editor, PixelRect r, string key, RColor back)
    {
        Raylib.DrawRectangleRounded(Rect(r), 0.25f, 4, back);
        var label = editor.Text(key);
        ink.Centred(label, r.Centre, ink.FitSize(label, r.Width - 6, editor.Layout.TextSize), Ink);
    }

    private static void DrawGrid(EditorView view)
    {
        var c = view.Canvas;
        // World y runs up and window y down, so the smallest world corner is the canvas's bottom
        // left and the largest its top right.
        var min = view.ToWorld(new Vector2(c.X, c.Y + c.Height));
        var max = view.ToWorld(new Vector2(c.X + c.Width, c.Y));
        // One line per whole world unit. Floor starts at or just before the edge: with min.X at
        // -2.3 the first line is at -3, outside the canvas and clipped, and the next at -2 is the
        // first one seen.
        for (var x = MathF.Floor(min.X); x <= max.X; x++)
            Raylib.DrawLineV(view.ToScreen(new Vector2(x, min.Y)), view.ToScreen(new Vector2(x, max.Y)), GridLine);
        for (var y = MathF.Floor(min.Y); y <= max.Y; y++)
            Raylib.DrawLineV(view.ToScreen(new Vector2(min.X, y)), view.ToScreen(new Vector2(max.X, y)), GridLine);
    }

    private void DrawLevel(EditorController editor)
    {
        var level = editor.Document.Level;
        var view = editor.View;
        // One buffer serves every piece in the frame, without a heap allocation. Each
        // PieceGeometry.Outline call overwrites it, so the corners are good only until the next
        // call.
        Span<Vector2> corners = stackalloc Vector2[4];
        // Pieces, PieceLabels and Routes share one index. Routes get a second pass, so that no
        // piece drawn later covers a ring or a tag; a negative route means the piece has none.
        for (var i = 0; i < plan.Pieces.Count; i++) DrawPiece(editor, level, plan.Pieces[i], plan.PieceLabels[i], corners);
        for (var i = 0; i < plan.Pieces.Count; i++)
            if (plan.Routes[i] >= 0) DrawRoute(editor, level, plan.Pieces[i], plan.Routes[i], corners);

        // Problems over everything, each with the checker's words beside its piece.
        var problems = editor.Document.Problems;
        for (var i = 0; i < problems.Count; i++)
        {
            // A problem may concern no piece, or one the level does not hold; neither has a place
            // on the plan, and Exists is asked before the geometry is looked up.
            if (problems[i].Piece is not { } piece || !PieceGeometry.Exists(level, piece)) continue;
            PieceGeometry.Outline(level, piece, corners);
            Outline(view, corners, Problem, 3);
            var at = view.ToScreen(PieceGeometry.Anchor(level, piece));
            // The wrap width ends the text 6 pixels short of the canvas's right edge: with that
            // edge at 800 and the anchor at 500, the text starts at 510 and is 284 wide, ending at
            // 794.
            ink.Wrapped(problems[i].Text, new Vector2(at.X + 10, at.Y + 8), view.Canvas.X + view.Canvas.Width - at.X - 16, 15, Problem, background: true);
        }
        // Drawn after the problems, with a thinner line, so a selected piece that has a problem
        // shows both: yellow 2 pixels wide over red 3 wide.
        if (editor.Document.Selected is { } selected && PieceGeometry.Exists(level, selected))
        {
            PieceGeometry.Outline(level, selected, corners);
            Outline(view, corners, Selection, 2);
            for (var i = 0; i < plan.Handles.Count; i++) DrawHandle(editor, plan.Handles[i]);
        }
    }

    /// <summary>
    /// Chooses the drawing by kind; a kind without a case draws nothing. The corners are scratch
    /// space which the cases that need an outline fill for themselves, so nothing is expected in
    /// them on entry.
    /// </summary>
    private void DrawPiece(EditorController editor, LevelFile level, PieceRef piece, string? label, Span<Vector2> corners)
    {
        var view = editor.View;
        switch (piece.Kind)
        {
            case PieceKind.Maze:
                DrawMaze(view, level, piece.Maze, label);
                return;
            case PieceKind.Opening:
                PieceGeometry.Outline(level, piece, corners);
                Quad(view, corners, Opening);
                return;
            case PieceKind.Wall:
            {
                // Walls are stored in their maze's own coordinates, so both ends go through
                // ToWorld with the maze's index. The thickness stays in world units, and Line
                // scales it.
                var w = PieceGeometry.SetOf(level, piece.Maze).Walls[piece.Index];
                Line(view, PieceGeometry.ToWorld(level, piece.Maze, w.From), PieceGeometry.ToWorld(level, piece.Maze, w.To), w.Thickness, Bar);
                return;
            }
            case PieceKind.Multiplier or PieceKind.DivideGate or PieceKind.SubGate:
            {
                PieceGeometry.Outline(level, piece, corners);
                // The outer case lets only three kinds in, so the fallback colour can only mean
                // SubGate.
                var colour = piece.Kind switch { PieceKind.Multiplier => Multiplier, PieceKind.DivideGate => Divide, _ => Subtract };
                Quad(view, corners, colour);
                // The label grows with the zoom up to a limit: at 50 pixels to the unit it is 20
                // high, and from 70 upwards it stays at 28.
                ink.Centred(label, view.ToScreen(PieceGeometry.Anchor(level, piece)), MathF.Min(28, view.Scale * 0.4f), Ink);
                return;
            }
            case PieceKind.Chain:
                DrawChain(view, level, piece, label, corners);
                return;
            case PieceKind.Shelf:
                DrawShelf(view, level, label);
                return;
            case PieceKind.Bucket:
                DrawBucket(view, level.Bucket, label);
                return;
            case PieceKind.Camera:
            {
                PieceGeometry.Outline(level, piece, corners);
                Outline(view, corners, Faint, 2);
                // Over its box, clear of the pieces the camera looks at.
                var top = MathF.Min(view.ToScreen(corners[2]).Y, view.ToScreen(corners[3]).Y);
                // Window y grows downwards, so the Min above picks the higher of the box's two
                // upper corners; the label is centred 9 pixels over that.
                ink.Centred(label, new Vector2(view.ToScreen(new Vector2(level.CamPosition.X, level.CamPosition.Y)).X, top - 9), 13, Faint);
                return;
            }
        }
    }

    private void DrawMaze(EditorView view, LevelFile level, int maze, string? label)
    {
        var m = level.Mazes[maze];
        // Half the size left after taking off one bar thickness: a maze 6 wide with bars of 0.2
        // gives 2.9. The four corners below combine its signs anticlockwise from the bottom left,
        // the order Quad needs.
        var inner = new Vector2(m.Width - m.Thickness, m.Height - m.Thickness) / 2;
        Quad(view, [
            PieceGeometry.ToWorld(level, maze, -inner), PieceGeometry.ToWorld(level, maze, new Vector2(inner.X, -inner.Y)),
            PieceGeometry.ToWorld(level, maze, inner), PieceGeometry.ToWorld(level, maze, new Vector2(-inner.X, inner.Y))], MazeFill);
        // Indexed by maze, like level.Mazes, and made by plan.Update; this lookup relies on Draw
        // having called that first.
        var bars = plan.Bars[maze];
        for (var i = 0; i < bars.Count; i++)
            Line(view, PieceGeometry.ToWorld(level, maze, bars[i].From), PieceGeometry.ToWorld(level, maze, bars[i].To), m.Thickness, Frame);
        // The offset is added after ToScreen, so the label keeps the same gap in pixels at any
        // zoom.
        ink.Label(label, view.ToScreen(PieceGeometry.ToWorld(level, maze, new Vector2(-m.Width / 2, m.Height / 2))) + new Vector2(4, -22), 16, Faint);
    }

    private void DrawChain(EditorView view, LevelFile level, PieceRef piece, string? label, Span<Vector2> corners)
    {
        var c = PieceGeometry.SetOf(level, piece.Maze).Chains[piece.Index];
        PieceGeometry.Outline(level, piece, corners);
        // The band goes down first and the links are cut into it in the background colour. They
        // start 0.1 in from the left end and stand 0.2 apart: a chain 1 wide gets five, at -0.4,
        // -0.2, 0, 0.2 and 0.4.
        Quad(view, corners, ChainColour);
        // Links drawn across the band.
        for (var x = -c.Width / 2 + 0.1f; x < c.Width / 2; x += 0.2f)
            Line(view, PieceGeometry.ToWorld(level, piece.Maze, c.At + new Vector2(x, -0.08f)), PieceGeometry.ToWorld(level, piece.Maze, c.At + new Vector2(x, 0.08f)), 0.03f, Back);
        ink.Centred(label, view.ToScreen(PieceGeometry.Anchor(level, piece)) - new Vector2(0, 16), 18, ChainColour);
    }

    // The start balls where they wait, the shelf's label over them.
    private void DrawShelf(EditorView view, LevelFile level, string? label)
    {
        // The level's number may be negative or exceed the known start positions; the clamp keeps
        // the index in range, so extra balls are simply not drawn.
        var count = Math.Clamp(level.StartBallsAmount, 0, PlayLayout.StartPositions.Length);
        for (var i = 0; i < count; i++)
        {
            var p = PlayLayout.StartPositions[i];
            // The radius is 0.11 world units, 5.5 pixels at a scale of 50, but never under 2, so
            // the balls stay visible when zoomed far out.
            Raylib.DrawCircleV(view.ToScreen(new Vector2(p.X, p.Y)), MathF.Max(2, 0.11f * view.Scale), Ball);
        }
        var (_, max) = PieceGeometry.ShelfBox(level);
        ink.Label(label, view.ToScreen(new Vector2(PieceGeometry.ShelfCentre(level).X, max.Y)) + new Vector2(-40, -20), 15, Ball);
    }

    private void DrawBucket(EditorView view, Vector2 b, string? label)
    {
        var top = LevelTemplate.BucketTop;
        // The point b is the middle of the floor, which is 2 wide. Both sides lean out by 0.3 on
        // their way up to BucketTop, so the mouth is 2.6 wide.
        Line(view, b + new Vector2(-1.0f, 0), b + new Vector2(1.0f, 0), 0.12f, Faint);
        Line(view, b + new Vector2(-1.0f, 0), b + new Vector2(-1.3f, top), 0.12f, Faint);
        Line(view, b + new Vector2(1.0f, 0), b + new Vector2(1.3f, top), 0.12f, Faint);
        // The stand under it.
        Line(view, b + new Vector2(0, -0.06f), b + new Vector2(0, -1.2f), 0.3f, GridLine);
        ink.Centred(label, view.ToScreen(b + new Vector2(0, top / 2)), 16, Ink);
    }

    // The piece ringed in its route's colour, the route's name on a tag at its corner.
    private void DrawRoute(EditorController editor, LevelFile level, PieceRef piece, int route, Span<Vector2> corners)
    {
        var view = editor.View;
        PieceGeometry.Outline(level, piece, corners);
        // The route number indexes both RouteColours, which has two entries, and level.Routes; a
        // third route would need a colour of its own before it could be drawn.
        Outline(view, corners, RouteColours[route], 2);
        var name = level.Routes[route].Name;
        // Over the piece's top left corner, clear of its label in the middle.
        var corner = view.ToScreen(corners[3]);
        var size = ink.Measure(name, 13);
        // Sized from the measured name with 4 pixels either side and 1 above and below, ending 1
        // pixel over the corner: a name 40 by 13 gets a tag 48 by 15.
        var tag = new Rectangle(corner.X, corner.Y - size.Y - 3, size.X + 8, size.Y + 2);
        Raylib.DrawRectangleRounded(tag, 0.4f, 4, RouteColours[route]);
        ink.Label(name, new Vector2(tag.X + 4, tag.Y + 1), 13, Back);
    }

    /// <summary>
    /// Handle sizes are plain pixels, not scaled by the view, so they are as easy to see at any
    /// zoom.
    /// </summary>
    private void DrawHandle(EditorController editor, Handle handle)
    {
        var at = editor.View.ToScreen(handle.At);
        switch (handle.Kind)
        {
            case HandleKind.Move:
                Raylib.DrawCircleV(at, 6, Selection);
                Raylib.DrawCircleV(at, 3, Back);
                break;
            case HandleKind.Turn:
            {
                var pivot = editor.View.ToScreen(PieceGeometry.Anchor(editor.Document.Level, handle.Piece));
                // The arm from the piece's anchor is drawn before the knob, which covers its end.
                Raylib.DrawLineEx(pivot, at, 1.5f, Selection);
                Raylib.DrawCircleV(at, 8, Selection);
                ink.Centred("R", at - new Vector2(0, 1), 13, Back);
                break;
            }
            // Every kind other than Move and Turn gets the same square, 12 pixels across and
            // centred on the handle's point.
            default:
                Raylib.DrawRectangleRec(new Rectangle(at.X - 6, at.Y - 6, 12, 12), Selection);
                break;
        }
    }

    private void DrawButtons(EditorController editor)
    {
        var layout = editor.Layout;
        for (var i = 0; i < plan.Buttons.Length; i++)
        {
            // The loop index is the button's enum value, so plan.Buttons must keep the order of
            // EditorButton.
            var button = (EditorButton)i;
            var r = layout.Button(button);
            // Buttons up to Chain choose tools, and are compared with editor.Tool by number. The
            // two enums must therefore agree in order up to there; a value put into just one of
            // them would light the wrong button.
            var on = (button <= EditorButton.Chain && (int)editor.Tool == (int)button)
                || (button == EditorButton.Snap && editor.Document.Snapping.Enabled)
                || (button == EditorButton.Keys && editor.ShowKeys);
            // Decides only the colour of the label here: a button that cannot be used now is faint
            // but keeps its place and back.
            var enabled = button switch
            {
                EditorButton.Undo => editor.Document.CanUndo,
                EditorButton.Redo => editor.Document.CanRedo,
                EditorButton.Paste => editor.Document.HasClipboard,
                EditorButton.Copy or EditorButton.Delete or EditorButton.TurnLeft or EditorButton.TurnRight => editor.Document.Selected != null,
                EditorButton.Play => editor.Document.Playable,
                EditorButton.KeepPlay => editor.HasPlayToKeep,
                EditorButton.Measure => editor.PlayToMeasure != null,
                _ => true,
            };
            Raylib.DrawRectangleRounded(Rect(r), 0.25f, 4, on ? ButtonOn : ButtonBack);
            var label = plan.Buttons[i];
            // The label a little above the middle, the button's key under it at the right.
            var hint = EditorKeyHints.Of(button);
            ink.Centred(label, r.Centre - new Vector2(0, hint.Length > 0 ? 3 : 0), ink.FitSize(label, r.Width - 6, layout.TextSize - 2), enabled ? Ink : Faint);
            // Right-aligned by measuring: in a button ending at x 100, a hint 12 wide starts at
            // 83, leaving 5 pixels.
            if (hint.Length > 0) ink.Label(hint, new Vector2(r.X + r.Width - ink.Measure(hint, 10).X - 5, r.Y + r.Height - 12), 10, KeyHint);
        }
    }

    private void DrawPanel(EditorController editor)
    {
        var layout = editor.Layout;
        Raylib.DrawRectangleRounded(Rect(layout.Panel), 0.03f, 4, CanvasBack);
        var doc = editor.Document;
        // Row -1 is the title's place; the properties count from 0.
        var title = layout.PropertyRow(-1).Label;
        var rows = plan.Properties.Count;
        // A null title means there is nothing to list, and a prompt takes the place of the
        // property rows.
        if (plan.Title is { } named)
        {
            ink.Label(named, new Vector2(title.X, title.Y + 4), 18, Selection);
            for (var i = 0; i < rows; i++)
            {
                var (label, minus, plus) = layout.PropertyRow(i);
                ink.Label(plan.PropertyLabels[i], new Vector2(label.X, label.Y + 4), 17, Ink);
                Raylib.DrawRectangleRounded(Rect(minus), 0.3f, 4, ButtonBack);
                Raylib.DrawRectangleRounded(Rect(plus), 0.3f, 4, ButtonBack);
                ink.Centred("-", minus.Centre, 20, Ink);
                ink.Centred("+", plus.Centre, 20, Ink);
            }
        }
        else ink.Wrapped(editor.Text("Nothing"), new Vector2(title.X, title.Y + 4), title.Width + 80, 16, Faint, background: false);

        // Room for at least four rows is kept even when there are fewer, so the prompt has space
        // and the text below does not jump between small selections.
        var line = layout.PanelLine(0, Math.Max(rows, 4));
        var y = line.Y;
        // The last 22 pixels belong to the hint line, drawn at the end whatever else fitted.
        var bottom = layout.Panel.Y + layout.Panel.Height - 22;
        if (plan.Problems.Length == 0) y = ink.Wrapped(editor.Text("NoProblems"), new Vector2(line.X, y), line.Width, 15, Opening, background: false);
        for (var i = 0; i < plan.Problems.Length; i++)
        {
            // Each Wrapped call returns the y under its text, where the next message begins. With
            // bottom at 600 a message may start at 582 but not at 583; the remaining ones are left
            // out.
            if (y > bottom - 18) break;
            y = ink.Wrapped(plan.Problems[i], new Vector2(line.X, y), line.Width, 15, Problem, background: false);
        }
        if (editor.Status.Length > 0 && y < bottom) y = ink.Wrapped(editor.Status, new Vector2(line.X, y + 2), line.Width, 15, Selection, background: false);
        if (!layout.Tall)
        {
            // A wide window has room to keep the keys in sight.
            var keys = editor.Text("KeyList");
            // Laid from the bottom up: ten wrapped lines of 18 pixels with bottom at 600 put the
            // top at 414. The list is drawn only if the text above ended before 404, so the two
            // never overlap.
            var top = bottom - ink.Lines(keys, line.Width, 14) * 18 - 6;
            if (top > y + 10) ink.Wrapped(keys, new Vector2(line.X, top), line.Width, 14, Faint, background: false);
        }
        ink.Label(plan.Hint, new Vector2(line.X, bottom + 2), 15, Faint);
    }

    // The measuring panel: a progress bar while the plays run, then the figures and the rules the level breaks.
    private void DrawMeasures(EditorController editor, EditorMeasuring measuring)
    {
        // Nothing is shown until a measuring has started; afterwards its result or failure keeps
        // the box up.
        if (!measuring.Running && measuring.Result == null && measuring.Failure == null) return;
        var lines = measureLines.Of(editor, measuring);
        var c = editor.Layout.Canvas;
        const float size = 14;
        var width = c.Width - 16;
        // Starts with 7 pixels of margin above and 7 below. Three unwrapped lines add 3 times 18
        // for 68 in all, and a running bar adds 14 more, 82. The lines must be counted at the
        // width they are drawn with, or the text would not fit the box.
        var height = 14f;
        for (var i = 0; i < lines.Count; i++) height += ink.Lines(lines[i].Text, width - 16, size) * (size + 4);
        if (measuring.Running) height += 14;
        // Anchored 8 pixels above the canvas's bottom, so the box grows upwards as lines are
        // added.
        var box = new Rectangle(c.X + 8, c.Y + c.Height - height - 8, width, height);
        Raylib.DrawRectangleRounded(box, 0.05f, 4, new RColor(20, 22, 30, 230));
        var y = box.Y + 7;
        if (measuring.Running)
        {
            Raylib.DrawRectangleRec(new Rectangle(box.X + 8, y, box.Width - 16, 8), ButtonBack);
            // Progress is used as a fraction of the full bar: 0.25 of a bar 400 wide fills 100
            // pixels.
            Raylib.DrawRectangleRec(new Rectangle(box.X + 8, y, (box.Width - 16) * measuring.Progress, 8), Selection);
            y += 14;
        }
        for (var i = 0; i < lines.Count; i++)
            y = ink.Wrapped(lines[i].Text, new Vector2(box.X + 8, y), box.Width - 16, size, Colour(lines[i].Look), background: false);
    }

    private static RColor Colour(MeasureLines.Look look) => look switch
    {
        MeasureLines.Look.Heading => Selection,
        MeasureLines.Look.Good => Opening,
        MeasureLines.Look.Bad => Problem,
        MeasureLines.Look.Outdated => Faint,
        _ => Ink,
    };

    private void DrawKeys(EditorController editor)
    {
        var c = editor.Layout.Canvas;
        var text = editor.Text("KeyList");
        // The height waits at 0 because the line count depends on the box's width; ten lines then
        // give 10 times 19 plus 16, 206.
        var box = new Rectangle(c.X + 8, c.Y + 8, c.Width - 16, 0);
        var lines = ink.Lines(text, box.Width - 16, 15);
        box.Height = lines * 19 + 16;
        Raylib.DrawRectangleRounded(box, 0.05f, 4, new RColor(20, 22, 30, 235));
        ink.Wrapped(text, new Vector2(box.X + 8, box.Y + 8), box.Width - 16, 15, Ink, background: false);
    }

    private static Rectangle Rect(PixelRect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// Thickness is in world units, with a floor of 1.5 pixels so thin parts do not vanish: 0.03 at
    /// a scale of 40 would be 1.2 and is drawn as 1.5.
    /// </summary>
    private static void Line(EditorView view, Vector2 from, Vector2 to, float thickness, RColor colour) =>
        Raylib.DrawLineEx(view.ToScreen(from), view.ToScreen(to), MathF.Max(1.5f, thickness * view.Scale), colour);

    /// <summary>
    /// Needs four corners in order round a convex shape, since it is split into two triangles along
    /// the line from corner 0 to corner 2. Corners given the other way round would be culled and
    /// leave nothing drawn.
    /// </summary>
    private static void Quad(EditorView view, ReadOnlySpan<Vector2> corners, RColor colour)
    {
        // Raylib culls triangles whose corners do not run its way round; the world's anticlockwise corners, with the
        // window's y down, are what it wants as they stand.
        var a = view.ToScreen(corners[0]);
        var b = view.ToScreen(corners[1]);
        var c = view.ToScreen(corners[2]);
        var d = view.ToScreen(corners[3]);
        Raylib.DrawTriangle(a, b, c, colour);
        Raylib.DrawTriangle(a, c, d, colour);
    }

    /// <summary>
    /// Unlike in Line, thickness here is in pixels and does not follow the zoom. The remainder
    /// closes the ring by joining corner 3 to corner 0, and the direction of the corners does not
    /// matter.
    /// </summary>
    private static void Outline(EditorView view, ReadOnlySpan<Vector2> corners, RColor colour, float thickness)
    {
        for (var i = 0; i < 4; i++) Raylib.DrawLineEx(view.ToScreen(corners[i]), view.ToScreen(corners[(i + 1) % 4]), thickness, colour);
    }
}
