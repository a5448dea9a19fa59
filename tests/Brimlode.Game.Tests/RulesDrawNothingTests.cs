using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Brimlode.Game.Tests;

/// <summary>
/// What the project graph cannot keep: the rules reference the engine (for components and the store), so only their
/// own metadata shows whether any of them reaches for a widget.
/// </summary>
public class RulesDrawNothingTests
{
    const string WidgetNamespace = "Brimlode.Engine.UI";

    static IEnumerable<string> EngineUITypesUsedBy(System.Reflection.Assembly assembly)
    {
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        var metadata = pe.GetMetadataReader();
        foreach (var handle in metadata.TypeReferences)
        {
            var type = metadata.GetTypeReference(handle);
            var outer = type;
            // A nested type names its namespace on the type it is nested in.
            while (outer.ResolutionScope.Kind == HandleKind.TypeReference) outer = metadata.GetTypeReference((TypeReferenceHandle)outer.ResolutionScope);
            string ns = metadata.GetString(outer.Namespace);
            if (ns == WidgetNamespace || ns.StartsWith(WidgetNamespace + ".", StringComparison.Ordinal))
                yield return ns + "." + metadata.GetString(type.Name);
        }
    }

    [Fact]
    public void No_rule_uses_the_engine_s_widgets()
    {
        Assert.Empty(EngineUITypesUsedBy(GameLayers.Rules));
    }

    [Fact]
    public void The_check_sees_the_widgets_the_shell_uses()
    {
        Assert.Contains(WidgetNamespace + ".Button", EngineUITypesUsedBy(GameLayers.Shell));
    }
}
