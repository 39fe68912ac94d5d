using System.Globalization;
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
/// panel of properties, problems and the last message.
/// </summary>
internal sealed class EditorPainter(Font font)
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

    public void Draw(EditorController editor, EditorMeasuring measuring)
    {
        Raylib.ClearBackground(Back);
        var layout = editor.Layout;
        var canvas = layout.Canvas;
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
        var (box, save, discard, stay) = layout.CloseQuestion();
        Raylib.DrawRectangleRounded(Rect(box), 0.08f, 4, Back);
        Raylib.DrawRectangleRoundedLinesEx(Rect(box), 0.08f, 4, 2, Frame);
        var question = editor.Text("CloseQuestion");
        Centred(question, new Vector2(box.Centre.X, box.Y + EditorLayout.RowHeight), FitSize(question, box.Width - 16, layout.TextSize), Ink);
        Answer(editor, save, "SaveAndClose", ButtonOn);
        Answer(editor, discard, "CloseWithoutSaving", ButtonBack);
        Answer(editor, stay, "KeepEditing", ButtonBack);
    }

    private void Answer(EditorController editor, PixelRect r, string key, RColor back)
    {
        Raylib.DrawRectangleRounded(Rect(r), 0.25f, 4, back);
        var label = editor.Text(key);
        Centred(label, r.Centre, FitSize(label, r.Width - 6, editor.Layout.TextSize), Ink);
    }

    private void DrawGrid(EditorView view)
    {
        var c = view.Canvas;
        var min = view.ToWorld(new Vector2(c.X, c.Y + c.Height));
        var max = view.ToWorld(new Vector2(c.X + c.Width, c.Y));
        for (var x = MathF.Floor(min.X); x <= max.X; x++)
            Raylib.DrawLineV(view.ToScreen(new Vector2(x, min.Y)), view.ToScreen(new Vector2(x, max.Y)), GridLine);
        for (var y = MathF.Floor(min.Y); y <= max.Y; y++)
            Raylib.DrawLineV(view.ToScreen(new Vector2(min.X, y)), view.ToScreen(new Vector2(max.X, y)), GridLine);
    }

    private void DrawLevel(EditorController editor)
    {
        var level = editor.Document.Level;
        var view = editor.View;
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var piece in PieceGeometry.All(level)) DrawPiece(editor, level, piece, corners);

        // Problems over everything, each with the checker's words beside its piece.
        foreach (var problem in editor.Document.Problems)
        {
            if (problem.Piece is not { } piece || !PieceGeometry.Exists(level, piece)) continue;
            PieceGeometry.Outline(level, piece, corners);
            Outline(view, corners, Problem, 3);
            var at = view.ToScreen(PieceGeometry.Anchor(level, piece));
            Wrapped(problem.Text, new Vector2(at.X + 10, at.Y + 8), view.Canvas.X + view.Canvas.Width - at.X - 16, 15, Problem, background: true);
        }
        if (editor.Document.Selected is { } selected && PieceGeometry.Exists(level, selected))
        {
            PieceGeometry.Outline(level, selected, corners);
            Outline(view, corners, Selection, 2);
            foreach (var handle in Handles.Of(level, selected)) DrawHandle(editor, handle);
        }
    }

    private void DrawPiece(EditorController editor, LevelFile level, PieceRef piece, Span<Vector2> corners)
    {
        var view = editor.View;
        switch (piece.Kind)
        {
            case PieceKind.Maze:
            {
                var m = level.Mazes[piece.Maze];
                var inner = new Vector2(m.Width - m.Thickness, m.Height - m.Thickness) / 2;
                Quad(view, [
                    PieceGeometry.ToWorld(level, piece.Maze, -inner), PieceGeometry.ToWorld(level, piece.Maze, new Vector2(inner.X, -inner.Y)),
                    PieceGeometry.ToWorld(level, piece.Maze, inner), PieceGeometry.ToWorld(level, piece.Maze, new Vector2(-inner.X, inner.Y))], MazeFill);
                foreach (var (from, to) in MazeGeometry.FrameBars(m))
                    Line(view, PieceGeometry.ToWorld(level, piece.Maze, from), PieceGeometry.ToWorld(level, piece.Maze, to), m.Thickness, Frame);
                var label = level.Mazes.Count > 1
                    ? $"{editor.Text("Maze")} {piece.Maze + 1}: {editor.Text(m.Turn)}"
                    : $"{editor.Text("Maze")} {piece.Maze + 1}";
                Label(label, view.ToScreen(PieceGeometry.ToWorld(level, piece.Maze, new Vector2(-m.Width / 2, m.Height / 2))) + new Vector2(4, -22), 16, Faint);
                return;
            }
            case PieceKind.Opening:
                PieceGeometry.Outline(level, piece, corners);
                Quad(view, corners, Opening);
                return;
            case PieceKind.Wall:
            {
                var w = PieceGeometry.SetOf(level, piece.Maze).Walls[piece.Index];
                Line(view, PieceGeometry.ToWorld(level, piece.Maze, w.From), PieceGeometry.ToWorld(level, piece.Maze, w.To), w.Thickness, Bar);
                return;
            }
            case PieceKind.Multiplier or PieceKind.DivideGate or PieceKind.SubGate:
            {
                PieceGeometry.Outline(level, piece, corners);
                var colour = piece.Kind switch { PieceKind.Multiplier => Multiplier, PieceKind.DivideGate => Divide, _ => Subtract };
                Quad(view, corners, colour);
                var text = GateLabel(level, piece);
                Centred(text, view.ToScreen(PieceGeometry.Anchor(level, piece)), MathF.Min(28, view.Scale * 0.4f), Ink);
                return;
            }
            case PieceKind.Chain:
            {
                var c = PieceGeometry.SetOf(level, piece.Maze).Chains[piece.Index];
                PieceGeometry.Outline(level, piece, corners);
                Quad(view, corners, ChainColour);
                // Links drawn across the band.
                for (var x = -c.Width / 2 + 0.1f; x < c.Width / 2; x += 0.2f)
                    Line(view, PieceGeometry.ToWorld(level, piece.Maze, c.At + new Vector2(x, -0.08f)), PieceGeometry.ToWorld(level, piece.Maze, c.At + new Vector2(x, 0.08f)), 0.03f, Back);
                Centred(c.UnlockNumber.ToString(CultureInfo.InvariantCulture), view.ToScreen(PieceGeometry.Anchor(level, piece)) - new Vector2(0, 16), 18, ChainColour);
                return;
            }
            case PieceKind.Shelf:
            {
                var count = Math.Clamp(level.StartBallsAmount, 0, PlayLayout.StartPositions.Length);
                for (var i = 0; i < count; i++)
                {
                    var p = PlayLayout.StartPositions[i];
                    Raylib.DrawCircleV(view.ToScreen(new Vector2(p.X, p.Y)), MathF.Max(2, 0.11f * view.Scale), Ball);
                }
                var (_, max) = PieceGeometry.ShelfBox(level);
                Label($"{editor.Text("Shelf")}: {level.StartBallsAmount}", view.ToScreen(new Vector2(PieceGeometry.ShelfCentre(level).X, max.Y)) + new Vector2(-40, -20), 15, Ball);
                return;
            }
            case PieceKind.Bucket:
            {
                var b = level.Bucket;
                var top = LevelTemplate.BucketTop;
                Line(view, b + new Vector2(-1.0f, 0), b + new Vector2(1.0f, 0), 0.12f, Faint);
                Line(view, b + new Vector2(-1.0f, 0), b + new Vector2(-1.3f, top), 0.12f, Faint);
                Line(view, b + new Vector2(1.0f, 0), b + new Vector2(1.3f, top), 0.12f, Faint);
                // The stand under it.
                Line(view, b + new Vector2(0, -0.06f), b + new Vector2(0, -1.2f), 0.3f, GridLine);
                Centred($"{editor.Text("Bucket")} {level.CompleteAmount} / {level.PerfectAmount}", view.ToScreen(b + new Vector2(0, top / 2)), 16, Ink);
                return;
            }
            case PieceKind.Camera:
            {
                PieceGeometry.Outline(level, piece, corners);
                Outline(view, corners, Faint, 2);
                Centred(editor.Text("Camera"), view.ToScreen(new Vector2(level.CamPosition.X, level.CamPosition.Y)), 14, Faint);
                return;
            }
        }
    }

    private static string GateLabel(LevelFile level, PieceRef piece)
    {
        var set = PieceGeometry.SetOf(level, piece.Maze);
        return piece.Kind switch
        {
            // The label the game shows: a gate adding one copy per ball doubles the stream.
            PieceKind.Multiplier => (set.Multipliers[piece.Index].isMoveX ? "<x" : "x") + (set.Multipliers[piece.Index].Value + 1).ToString(CultureInfo.InvariantCulture) + (set.Multipliers[piece.Index].isMoveX ? ">" : ""),
            PieceKind.DivideGate => "/2",
            _ => "-" + set.SubGates[piece.Index].Value.ToString(CultureInfo.InvariantCulture),
        };
    }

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
                Raylib.DrawLineEx(pivot, at, 1.5f, Selection);
                Raylib.DrawCircleV(at, 8, Selection);
                Centred("R", at - new Vector2(0, 1), 13, Back);
                break;
            }
            default:
                Raylib.DrawRectangleRec(new Rectangle(at.X - 6, at.Y - 6, 12, 12), Selection);
                break;
        }
    }

    private void DrawButtons(EditorController editor)
    {
        var layout = editor.Layout;
        foreach (var button in Enum.GetValues<EditorButton>())
        {
            var r = layout.Button(button);
            var on = (button <= EditorButton.Chain && (int)editor.Tool == (int)button)
                || (button == EditorButton.Snap && editor.Document.Snapping.Enabled)
                || (button == EditorButton.Keys && editor.ShowKeys);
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
            var label = editor.Text(button.ToString());
            var size = FitSize(label, r.Width - 6, layout.TextSize);
            Centred(label, r.Centre, size, enabled ? Ink : Faint);
        }
    }

    private void DrawPanel(EditorController editor)
    {
        var layout = editor.Layout;
        Raylib.DrawRectangleRounded(Rect(layout.Panel), 0.03f, 4, CanvasBack);
        var doc = editor.Document;
        var title = layout.PropertyRow(-1).Label;
        var rows = 0;
        if (doc.Selected is { } piece)
        {
            var where = piece.InMaze ? $" ({editor.Text("Maze")} {piece.Maze + 1})" : PieceRef.IsListed(piece.Kind) ? $" ({editor.Text("Fixed")})" : "";
            var name = piece.Kind == PieceKind.Multiplier && !piece.InMaze && PieceGeometry.SetOf(doc.Level, -1).Multipliers[piece.Index].isMoveX ? "SlidingGate" : piece.Kind.ToString();
            Label(editor.Text(name) + where, new Vector2(title.X, title.Y + 4), 18, Selection);
            var properties = PieceProperties.Of(doc.Level, piece);
            rows = properties.Count;
            for (var i = 0; i < properties.Count; i++)
            {
                var (label, minus, plus) = layout.PropertyRow(i);
                var p = properties[i];
                var value = EditorText.Has(p.Value) ? editor.Text(p.Value) : p.Value;
                Label($"{editor.Text(p.Field)}: {value}", new Vector2(label.X, label.Y + 4), 17, Ink);
                Raylib.DrawRectangleRounded(Rect(minus), 0.3f, 4, ButtonBack);
                Raylib.DrawRectangleRounded(Rect(plus), 0.3f, 4, ButtonBack);
                Centred("-", minus.Centre, 20, Ink);
                Centred("+", plus.Centre, 20, Ink);
            }
        }
        else Wrapped(editor.Text("Nothing"), new Vector2(title.X, title.Y + 4), title.Width + 80, 16, Faint, background: false);

        var line = layout.PanelLine(0, Math.Max(rows, 4));
        var y = line.Y;
        var bottom = layout.Panel.Y + layout.Panel.Height - 22;
        if (doc.Problems.Count == 0) y = Wrapped(editor.Text("NoProblems"), new Vector2(line.X, y), line.Width, 15, Opening, background: false);
        foreach (var problem in doc.Problems)
        {
            if (y > bottom - 18) break;
            y = Wrapped(problem.Describe(), new Vector2(line.X, y), line.Width, 15, Problem, background: false);
        }
        if (editor.Status.Length > 0 && y < bottom) y = Wrapped(editor.Status, new Vector2(line.X, y + 2), line.Width, 15, Selection, background: false);
        if (!layout.Tall)
        {
            // A wide window has room to keep the keys in sight.
            var keys = editor.Text("KeyList");
            var top = bottom - Lines(keys, line.Width, 14) * 18 - 6;
            if (top > y + 10) Wrapped(keys, new Vector2(line.X, top), line.Width, 14, Faint, background: false);
        }
        var hint = $"{doc.Name}{(doc.Unsaved ? " *" : "")}    {editor.Text("KeysHint")}";
        Label(hint, new Vector2(line.X, bottom + 2), 15, Faint);
    }

    // The measuring panel: a progress bar while the plays run, then the figures and the rules the level breaks.
    private void DrawMeasures(EditorController editor, EditorMeasuring measuring)
    {
        if (!measuring.Running && measuring.Result == null && measuring.Failure == null) return;
        var c = editor.Layout.Canvas;
        var lines = new List<(string Text, RColor Colour)>();
        if (measuring.Running) lines.Add(($"{editor.Text("Measuring")}: {MathF.Round(measuring.Progress * 100):0} %", Ink));
        else if (measuring.Failure != null) lines.Add(($"{editor.Text("MeasureFailed")}: {measuring.Failure}", Problem));
        if (measuring.Result is { } result)
        {
            var outdated = measuring.Revision != editor.Document.Revision;
            lines.Add((editor.Text(outdated ? "MeasureOutdated" : "Measured"), outdated ? Faint : Selection));
            foreach (var line in EditorMeasuring.Lines(result)) lines.Add((line, outdated ? Faint : Ink));
            if (measuring.Broken.Count == 0) lines.Add((editor.Text("MeetsRules"), Opening));
            foreach (var broken in measuring.Broken) lines.Add(($"{editor.Text("Breaks")} {broken.Rule}: {broken.Why}", outdated ? Faint : Problem));
        }
        const float size = 14;
        var width = c.Width - 16;
        var height = 14f;
        foreach (var (text, _) in lines) height += Lines(text, width - 16, size) * (size + 4);
        if (measuring.Running) height += 14;
        var box = new Rectangle(c.X + 8, c.Y + c.Height - height - 8, width, height);
        Raylib.DrawRectangleRounded(box, 0.05f, 4, new RColor(20, 22, 30, 230));
        var y = box.Y + 7;
        if (measuring.Running)
        {
            Raylib.DrawRectangleRec(new Rectangle(box.X + 8, y, box.Width - 16, 8), ButtonBack);
            Raylib.DrawRectangleRec(new Rectangle(box.X + 8, y, (box.Width - 16) * measuring.Progress, 8), Selection);
            y += 14;
        }
        foreach (var (text, colour) in lines) y = Wrapped(text, new Vector2(box.X + 8, y), box.Width - 16, size, colour, background: false);
    }

    private void DrawKeys(EditorController editor)
    {
        var c = editor.Layout.Canvas;
        var text = editor.Text("KeyList");
        var box = new Rectangle(c.X + 8, c.Y + 8, c.Width - 16, 0);
        var lines = Lines(text, box.Width - 16, 15);
        box.Height = lines * 19 + 16;
        Raylib.DrawRectangleRounded(box, 0.05f, 4, new RColor(20, 22, 30, 235));
        Wrapped(text, new Vector2(box.X + 8, box.Y + 8), box.Width - 16, 15, Ink, background: false);
    }

    // Text primitives. Sizes are in pixels; wrapped text returns the y under its last line.
    private void Label(string text, Vector2 at, float size, RColor colour) => Raylib.DrawTextEx(font, text, at, size, 0, colour);

    private void Centred(string text, Vector2 centre, float size, RColor colour)
    {
        var measured = Raylib.MeasureTextEx(font, text, size, 0);
        Raylib.DrawTextEx(font, text, centre - measured / 2, size, 0, colour);
    }

    private float FitSize(string text, float width, float size)
    {
        var measured = Raylib.MeasureTextEx(font, text, size, 0).X;
        return measured <= width ? size : MathF.Max(10, size * width / measured);
    }

    private int Lines(string text, float width, float size)
    {
        var n = 0;
        foreach (var _ in Wrap(text, width, size)) n++;
        return n;
    }

    private float Wrapped(string text, Vector2 at, float width, float size, RColor colour, bool background)
    {
        var y = at.Y;
        foreach (var line in Wrap(text, MathF.Max(60, width), size))
        {
            if (background)
            {
                var m = Raylib.MeasureTextEx(font, line, size, 0);
                Raylib.DrawRectangleRec(new Rectangle(at.X - 3, y - 1, m.X + 6, size + 3), new RColor(20, 20, 26, 220));
            }
            Raylib.DrawTextEx(font, line, new Vector2(at.X, y), size, 0, colour);
            y += size + 4;
        }
        return y;
    }

    private IEnumerable<string> Wrap(string text, float width, float size)
    {
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            // Chinese has no spaces between words: any character may end a line.
            var cjk = paragraph.Any(ch => ch > 0x2E80);
            var words = cjk ? paragraph.Select(ch => ch.ToString()).ToArray() : paragraph.Split(' ');
            foreach (var word in words)
            {
                var candidate = line.Length == 0 ? word : cjk ? line + word : line + " " + word;
                if (line.Length > 0 && Raylib.MeasureTextEx(font, candidate, size, 0).X > width)
                {
                    yield return line;
                    line = word;
                }
                else line = candidate;
            }
            yield return line;
        }
    }

    private static Rectangle Rect(PixelRect r) => new(r.X, r.Y, r.Width, r.Height);

    private static void Line(EditorView view, Vector2 from, Vector2 to, float thickness, RColor colour) =>
        Raylib.DrawLineEx(view.ToScreen(from), view.ToScreen(to), MathF.Max(1.5f, thickness * view.Scale), colour);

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

    private static void Outline(EditorView view, ReadOnlySpan<Vector2> corners, RColor colour, float thickness)
    {
        for (var i = 0; i < 4; i++) Raylib.DrawLineEx(view.ToScreen(corners[i]), view.ToScreen(corners[(i + 1) % 4]), thickness, colour);
    }
}
