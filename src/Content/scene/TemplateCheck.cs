using System.Collections;
using System.Reflection;
using Hushfall.Engine;

namespace Hushfall.Content.Scene;

/// A designer field that must be set is not.
public sealed class MissingContentException(string message) : Exception(message);

/// Fails a template at build time when a behaviour's public field is left null although its type
/// says it must be set. A field declared nullable (`T?`) is optional; every other reference, every
/// element of a list or array of non-nullable elements, and the fields of the plain records held
/// in them must be set.
public static class TemplateCheck
{
    /// Checks every behaviour under `root`, inactive ones included, and returns `root`.
    public static GameObject Verified(GameObject root)
    {
        var context = new NullabilityInfoContext();
        foreach (var behaviour in root.GetComponentsInChildren<Behaviour>(includeInactive: true))
            CheckFields(context, behaviour, $"{behaviour.gameObject.Path} ({behaviour.GetType().Name})");
        return root;
    }

    private static void CheckFields(NullabilityInfoContext context, object owner, string where)
    {
        foreach (var field in owner.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType.IsValueType) continue;
            var nullability = context.Create(field);
            CheckValue(context, field.GetValue(owner), nullability, $"{where}.{field.Name}");
        }
    }

    private static void CheckValue(NullabilityInfoContext context, object? value, NullabilityInfo nullability, string at)
    {
        if (value == null)
        {
            if (nullability.ReadState == NullabilityState.NotNull) throw new MissingContentException($"{at} is not set");
            return;
        }
        if (value is IList list)
        {
            var element = nullability.ElementType ?? (nullability.GenericTypeArguments.Length == 1 ? nullability.GenericTypeArguments[0] : null);
            if (element == null) return;
            for (int i = 0; i < list.Count; i++) CheckValue(context, list[i], element, $"{at}[{i}]");
            return;
        }
        if (IsRecord(value)) CheckFields(context, value, at);
    }

    // The game's plain records (chapter records, counters, sound rows); behaviours are checked on their own.
    private static bool IsRecord(object value) => value.GetType().Assembly == GameAssembly && value is not Component;

    private static readonly Assembly GameAssembly = typeof(Hushfall.Game.GameController).Assembly;
}
