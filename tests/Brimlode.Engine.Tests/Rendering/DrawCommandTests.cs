/*
 * Checks that DrawCommand.SameAs compares what a command paints and ignores the two sorting keys.
 * Fields finds the public fields by reflection, and the theory changes one at a time through
 * Other, expecting a difference. A field added to DrawCommand gets its own case without an edit
 * here, as long as Other knows its type.
 */
using System.Numerics;
using System.Reflection;
using Brimlode.Engine.Rendering;

namespace Brimlode.Engine.Tests.Rendering;

public class DrawCommandTests
{
    static DrawCommand Sample() => new()
    {
        kind = DrawKind.Text, space = DrawSpace.Canvas, layer = 3, order = 4, position = new Vector2(1, 2), size = new Vector2(3, 4),
        end = new Vector2(5, 6), rotation = 7, thickness = 8, radius = 9, color = new Color(1, 2, 3), colorBottom = new Color(4, 5, 6),
        sprite = "coin", text = "Reset in: 11h", fontSize = 10, textWidth = 11, bold = true, outlineColor = new Color(7, 8, 9),
        outlineWidth = 12, align = TextAlign.Center, flipX = true, clip = new Vector4(1, 2, 3, 4),
    };

    [Fact]
    public void Commands_alike_in_every_field_paint_the_same_even_with_texts_made_afresh()
    {
        var a = Sample();
        var b = Sample();
        // Both samples share one interned literal, so a fresh string is needed to catch a
        // comparison by reference.
        b.text = new string("Reset in: 11h".AsSpan());
        Assert.True(a.SameAs(in b));
    }

    // Where a command sorts, not what it paints: the painted list is already in order.
    static readonly string[] SortingKeys = [nameof(DrawCommand.layer), nameof(DrawCommand.order)];

    /// <summary>Every other field counts, so a field added later and left out of the comparison shows here.</summary>
    public static TheoryData<string> Fields()
    {
        var data = new TheoryData<string>();
        foreach (var f in typeof(DrawCommand).GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!SortingKeys.Contains(f.Name)) data.Add(f.Name);
        return data;
    }

    [Fact]
    public void Commands_that_only_sorted_differently_paint_the_same()
    {
        var a = Sample();
        var b = Sample();
        b.layer += 10;
        b.order += 500;
        Assert.True(a.SameAs(in b));
    }

    [Theory]
    [MemberData(nameof(Fields))]
    public void A_change_to_any_one_field_is_a_different_picture(string field)
    {
        var info = typeof(DrawCommand).GetField(field)!;
        // Kept boxed because DrawCommand is a struct: SetValue on a plain variable would change a
        // temporary box and leave the variable as it was.
        object changed = Sample();
        info.SetValue(changed, Other(info.GetValue(changed)!));
        var b = (DrawCommand)changed;
        Assert.False(Sample().SameAs(in b));
    }

    /// <summary>
    /// The result must differ from the input but keep its type, or SetValue throws; 7f becomes
    /// 7.5f. Null matches no typed arm, so Sample has to fill each string field.
    /// </summary>
    static object Other(object value) => value switch
    {
        DrawKind k => k + 1,
        DrawSpace s => s == DrawSpace.World ? DrawSpace.Canvas : DrawSpace.World,
        TextAlign t => t == TextAlign.Left ? TextAlign.Right : TextAlign.Left,
        int i => i + 1,
        float f => f + 0.5f,
        bool b => !b,
        string s => s + "!",
        Color c => c with { a = (byte)(c.a - 1) },
        Vector2 v => v + new Vector2(0, 0.25f),
        Vector4 v => v + new Vector4(0, 0, 0.25f, 0),
        _ => throw new InvalidOperationException($"no other value for {value.GetType()}: add one"),
    };
}
