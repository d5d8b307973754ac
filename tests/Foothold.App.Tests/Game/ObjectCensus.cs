using System.Reflection;
using System.Runtime.CompilerServices;

namespace Foothold.App.Tests.Game;

/// <summary>Counts the objects that can be reached from a root by its fields, and the listeners among them.</summary>
/// <param name="Objects">Every object reached, arrays of plain values counted as one.</param>
/// <param name="Listeners">The methods of every delegate reached: the handlers of events and callbacks.</param>
internal readonly record struct ObjectCensus(int Objects, int Listeners)
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly MethodInfo HoldsReferences = typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!;

    private static readonly Dictionary<Type, bool> Plain = [];

    /// <summary>Takes the census below a root, not passing into the objects that are left out.</summary>
    public static ObjectCensus Of(object root, Func<object, bool> leaveOut)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var waiting = new Stack<object>([root]);
        var listeners = 0;
        while (waiting.TryPop(out var item))
        {
            if (leaveOut(item) || !seen.Add(item))
                continue;

            switch (item)
            {
                case Delegate callback:
                    foreach (var listener in callback.GetInvocationList())
                    {
                        listeners++;
                        if (listener.Target is { } target)
                            waiting.Push(target);
                    }

                    break;
                case Array array when !IsPlain(array.GetType().GetElementType()!):
                    foreach (var element in array)
                    {
                        if (element is not null)
                            waiting.Push(element);
                    }

                    break;
                case Array or string or MemberInfo or Module or Assembly:
                    break;
                default:
                    for (var type = item.GetType(); type is not null; type = type.BaseType)
                    {
                        foreach (var field in type.GetFields(Fields))
                        {
                            if (!IsPlain(field.FieldType) && field.GetValue(item) is { } value)
                                waiting.Push(value);
                        }
                    }

                    break;
            }
        }

        return new ObjectCensus(seen.Count, listeners);
    }

    private static bool IsPlain(Type type)
    {
        if (type.IsPointer || type.IsByRefLike)
            return true;
        if (!Plain.TryGetValue(type, out var plain))
            Plain[type] = plain = !(bool)HoldsReferences.MakeGenericMethod(type).Invoke(null, null)!;
        return plain;
    }
}
