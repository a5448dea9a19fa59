using System.Collections.Concurrent;
using System.Reflection;

namespace Brimlode.Engine.Core;

/// <summary>Which of FixedUpdate, Update and LateUpdate a component class overrides, worked out once per class.</summary>
internal static class UpdateStages
{
    // Shared by every engine: what a class overrides never changes.
    static readonly ConcurrentDictionary<Type, int> byType = new();

    /// <summary>Bit <see cref="SlotList.FixedUpdate"/>, <see cref="SlotList.Update"/> or <see cref="SlotList.LateUpdate"/> set for each override.</summary>
    public static int Of(Type type)
    {
        if (byType.TryGetValue(type, out int mask)) return mask;
        mask = Bit(type, nameof(Component.FixedUpdate), SlotList.FixedUpdate)
             | Bit(type, nameof(Component.Update), SlotList.Update)
             | Bit(type, nameof(Component.LateUpdate), SlotList.LateUpdate);
        byType[type] = mask;
        return mask;
    }

    static int Bit(Type type, string method, int stage)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(method, Declared, Type.EmptyTypes);
            if (m != null && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Component)) return 1 << stage;
        }
        return 0;
    }
}
