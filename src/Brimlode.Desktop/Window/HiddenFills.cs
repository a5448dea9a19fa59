namespace Brimlode.Desktop.Window;

/// <summary>
/// Finds, before a frame is painted, the parts of its big one-colour rects that later opaque rects paint over anyway
/// (the backdrop under the board, the board under its tiles), so a software rasterizer fills those pixels once, not
/// twice. A cut rect is painted as the pieces of it left showing; every pixel ends the same colour, since a fully
/// opaque upright rect on whole pixels replaces whatever is under it.
/// </summary>
public sealed class HiddenFills
{
    /// <summary>A rectangle of whole window pixels, from (x0, y0) up to but not including (x1, y1).</summary>
    public readonly record struct Area(int x0, int y0, int x1, int y1)
    {
        public bool IsEmpty => x1 <= x0 || y1 <= y0;
        public long Pixels => IsEmpty ? 0 : (long)(x1 - x0) * (y1 - y0);
        public Area Meet(Area o) => new(Math.Max(x0, o.x0), Math.Max(y0, o.y0), Math.Min(x1, o.x1), Math.Min(y1, o.y1));
    }

    /// <summary>An opaque upright rect as painted: its pixels within its clip, and whether it is one colour (can be cut).</summary>
    public readonly record struct Fill(int command, Area shown, bool oneColour);

    // Past this many pieces a rect is left with the pieces it has: each piece is two more triangles.
    const int MostPieces = 16;

    readonly List<Fill> fills = new(64);
    readonly List<Area> pieces = new(256);
    Area[] scratch = new Area[MostPieces * 4];
    // Per command: -1 painted whole, else where its pieces start in `pieces` (the count in pieceCount).
    int[] firstPiece = new int[1024], pieceCount = new int[1024];

    /// <summary>Forgets the last frame's cuts; <paramref name="commands"/> is how many commands this frame has.</summary>
    public void Begin(int commands)
    {
        if (firstPiece.Length < commands)
        {
            firstPiece = new int[Math.Max(commands, firstPiece.Length * 2)];
            pieceCount = new int[firstPiece.Length];
        }
        Array.Fill(firstPiece, -1, 0, commands);
        fills.Clear();
        pieces.Clear();
    }

    /// <summary>Adds the frame's next opaque upright rect, in painting order.</summary>
    public void Add(Fill fill)
    {
        if (!fill.shown.IsEmpty) fills.Add(fill);
    }

    /// <summary>Cuts every one-colour fill by the fills painted after it.</summary>
    public void Cut()
    {
        for (int i = 0; i < fills.Count; i++)
        {
            if (!fills[i].oneColour) continue;
            int count = 1;
            scratch[0] = fills[i].shown;
            bool cut = false;
            for (int j = i + 1; j < fills.Count && count > 0; j++)
            {
                var hole = fills[j].shown;
                if (!Overlaps(scratch, count, hole)) continue;
                int after = Subtract(scratch, count, hole);
                if (after > MostPieces) break;
                count = after;
                cut = true;
            }
            if (!cut) continue;
            int command = fills[i].command;
            firstPiece[command] = pieces.Count;
            pieceCount[command] = count;
            for (int k = 0; k < count; k++) pieces.Add(scratch[k]);
        }
    }

    /// <summary>Whether the command was cut, and if so the pieces of it still to paint (none if it is hidden whole).</summary>
    public bool IsCut(int command, out ReadOnlySpan<Area> shown)
    {
        int first = command < firstPiece.Length ? firstPiece[command] : -1;
        if (first < 0)
        {
            shown = default;
            return false;
        }
        shown = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pieces).Slice(first, pieceCount[command]);
        return true;
    }

    static bool Overlaps(Area[] areas, int count, Area hole)
    {
        for (int k = 0; k < count; k++)
            if (!areas[k].Meet(hole).IsEmpty) return true;
        return false;
    }

    /// <summary>
    /// Replaces the first <paramref name="count"/> areas with what of them lies outside <paramref name="hole"/>, in
    /// place; returns the new count, or more than <see cref="MostPieces"/> (areas untouched) if they would be too many.
    /// </summary>
    int Subtract(Area[] areas, int count, Area hole)
    {
        Span<Area> next = stackalloc Area[MostPieces * 4];
        int n = 0;
        for (int k = 0; k < count; k++)
        {
            var a = areas[k];
            var m = a.Meet(hole);
            if (m.IsEmpty) { next[n++] = a; continue; }
            // Bands above and below the hole run the full width; beside it, only its height.
            Area top = new(a.x0, a.y0, a.x1, m.y0), bottom = new(a.x0, m.y1, a.x1, a.y1);
            Area left = new(a.x0, m.y0, m.x0, m.y1), right = new(m.x1, m.y0, a.x1, m.y1);
            if (!top.IsEmpty) next[n++] = top;
            if (!bottom.IsEmpty) next[n++] = bottom;
            if (!left.IsEmpty) next[n++] = left;
            if (!right.IsEmpty) next[n++] = right;
        }
        if (n > MostPieces) return n;
        next[..n].CopyTo(areas);
        return n;
    }
}
