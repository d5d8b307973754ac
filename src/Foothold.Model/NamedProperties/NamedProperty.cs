using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Foothold.Model.NamedProperties;

/// <summary>One property that data files reach by name, read and written as text or, without boxing, as a number.</summary>
internal sealed class NamedProperty<TOwner>
    where TOwner : class
{
    private readonly PropertyInfo _property;
    private readonly Lazy<Accessors> _numeric;
    private readonly Lazy<Func<TOwner, object?>> _read;

    public NamedProperty(PropertyInfo property)
    {
        _property = property;
        _numeric = new Lazy<Accessors>(BindByType);
        _read = new Lazy<Func<TOwner, object?>>(BindRead);
        Name = property.Name;
        Type = property.PropertyType;
        IsQuantity = !Type.IsEnum && TypedValue.IsNumericType(Type);
    }

    public string Name { get; }

    public Type Type { get; }

    public bool CanWrite => _property.CanWrite;

    /// <summary>True for a number; false for a text, a truth value and an enumeration.</summary>
    /// <remarks>Decided once: asking the type in the middle of a turn fills the runtime's type cache there.</remarks>
    public bool IsQuantity { get; }

    /// <summary>A truth value reads as 0 or 1, an enumeration as its member's number.</summary>
    public double GetNumber(TOwner owner) => _numeric.Value.Get(owner);

    /// <summary>Binds the numeric reading now, where the type has one, rather than in the turn that first reads it.</summary>
    public void PrepareNumber()
    {
        if (Type.IsEnum || Type.GetTypeCode(Type) is TypeCode.Single or TypeCode.Double or TypeCode.Int32 or TypeCode.Int64 or TypeCode.Boolean)
            _ = _numeric.Value;
    }

    /// <summary>Integers round to the nearest, halves to even. A value that the type cannot hold is refused.</summary>
    public void SetNumber(TOwner owner, double value) =>
        (_numeric.Value.Set ?? throw new InvalidOperationException($"{Name} is read-only."))(owner, value);

    public string GetText(TOwner owner) => Convert.ToString(_read.Value(owner), CultureInfo.InvariantCulture) ?? "";

    /// <exception cref="FormatException">The text is no value of the property's type, or the property is read-only.</exception>
    public void SetText(TOwner owner, string text)
    {
        if (!CanWrite)
            throw new FormatException($"{Name} is read-only.");
        _property.SetValue(owner, TypedValue.Parse(text, Type));
    }

    // A saved game reads every property at once, which through reflection's own invocation would compile a stub for each.
    private Func<TOwner, object?> BindRead()
    {
        MethodInfo bind = GetType().GetMethod(nameof(BindReadOf), BindingFlags.NonPublic | BindingFlags.Instance)!;
        return (Func<TOwner, object?>)bind.MakeGenericMethod(Type).Invoke(this, null)!;
    }

    private Func<TOwner, object?> BindReadOf<TValue>()
    {
        var get = _property.GetMethod!.CreateDelegate<Func<TOwner, TValue>>();
        return owner => get(owner);
    }

    private Accessors BindByType()
    {
        if (Type.IsEnum)
        {
            MethodInfo bind = GetType().GetMethod(nameof(BindEnum), BindingFlags.NonPublic | BindingFlags.Instance)!;
            return (Accessors)bind.MakeGenericMethod(Type).Invoke(this, null)!;
        }

        return Type.GetTypeCode(Type) switch
        {
            TypeCode.Single => Bind<float>(value => value, TypedValue.ToFiniteSingle),
            TypeCode.Double => Bind<double>(value => value, number => number),
            TypeCode.Int32 => Bind<int>(value => value, Convert.ToInt32),
            TypeCode.Int64 => Bind<long>(value => value, Convert.ToInt64),
            TypeCode.Boolean => Bind<bool>(value => value ? 1 : 0, number => number != 0),
            _ => throw new InvalidOperationException($"{Name} is not a number."),
        };
    }

    private Accessors BindEnum<TEnum>()
        where TEnum : struct, Enum =>
        Bind<TEnum>(
            value => Unsafe.BitCast<TEnum, int>(value),
            number => Unsafe.BitCast<int, TEnum>(Convert.ToInt32(number)) is var member && Enum.IsDefined(member)
                ? member
                : throw new OverflowException($"{Name} has no member {number}."));

    private Accessors Bind<TValue>(Func<TValue, double> toNumber, Func<double, TValue> fromNumber)
    {
        var get = _property.GetMethod!.CreateDelegate<Func<TOwner, TValue>>();
        var set = _property.SetMethod?.CreateDelegate<Action<TOwner, TValue>>();
        return new Accessors(owner => toNumber(get(owner)), set is null ? null : (owner, n) => set(owner, fromNumber(n)));
    }

    private sealed record Accessors(Func<TOwner, double> Get, Action<TOwner, double>? Set);
}
