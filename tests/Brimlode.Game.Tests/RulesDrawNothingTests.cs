using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Brimlode.Game.Tests;

/// <summary>
/// What the project graph cannot keep: the rules reference the engine (for components and the store), so only their
/// own metadata shows whether any of them reaches for a widget or paints a picture.
/// </summary>
public class RulesDrawNothingTests
{
    const string WidgetNamespace = "Brimlode.Engine.UI";
    static readonly string[] PictureTypes = { "Brimlode.Engine.Rendering.SpriteBook", "Brimlode.Engine.Rendering.SpriteRecipe" };

    /// <summary>Every type the assembly refers to from outside itself, by full name (a nested one by its outer type's namespace).</summary>
    static List<string> TypesUsedBy(System.Reflection.Assembly assembly)
    {
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        var metadata = pe.GetMetadataReader();
        var used = new List<string>();
        foreach (var handle in metadata.TypeReferences)
        {
            var type = metadata.GetTypeReference(handle);
            var outer = type;
            while (outer.ResolutionScope.Kind == HandleKind.TypeReference) outer = metadata.GetTypeReference((TypeReferenceHandle)outer.ResolutionScope);
            used.Add(metadata.GetString(outer.Namespace) + "." + metadata.GetString(type.Name));
        }
        return used;
    }

    static IEnumerable<string> Drawing(List<string> used)
        => used.Where(t => t.StartsWith(WidgetNamespace + ".", StringComparison.Ordinal) || PictureTypes.Contains(t));

    [Fact]
    public void No_rule_uses_the_engine_s_widgets_or_registers_a_picture()
    {
        Assert.Empty(Drawing(TypesUsedBy(GameLayers.Rules)));
    }

    [Fact]
    public void The_check_sees_the_widgets_and_pictures_the_shell_uses()
    {
        var shell = Drawing(TypesUsedBy(GameLayers.Shell)).ToList();
        Assert.Contains(WidgetNamespace + ".Button", shell);
        Assert.Contains(PictureTypes[0], shell);
    }
}
