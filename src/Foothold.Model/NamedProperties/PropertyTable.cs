using System.Reflection;

namespace Foothold.Model.NamedProperties;

/// <summary>The public scalar properties of a type by exact name, found by reflection once for the whole process.</summary>
internal static class PropertyTable<TOwner>
    where TOwner : class
{
    /// <summary>In declaration order, which is the order in which a bundle acts.</summary>
    public static IReadOnlyList<NamedProperty<TOwner>> All { get; } =
    [
        .. typeof(TOwner).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(IsNamed)
            .OrderBy(property => property.MetadataToken)
            .Select(property => new NamedProperty<TOwner>(property)),
    ];

    private static readonly Dictionary<string, NamedProperty<TOwner>> ByName = All.ToDictionary(property => property.Name);

    public static NamedProperty<TOwner>? Find(string name) => ByName.GetValueOrDefault(name);

    public static NamedProperty<TOwner> Get(string name) => ByName[name];

    private static bool IsNamed(PropertyInfo property) =>
        !property.IsDefined(typeof(UnnamedAttribute))
        && (property.PropertyType == typeof(string) || property.PropertyType == typeof(bool)
            || TypedValue.IsNumericType(property.PropertyType));
}
