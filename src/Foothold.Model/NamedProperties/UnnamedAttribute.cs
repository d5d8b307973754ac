namespace Foothold.Model.NamedProperties;

/// <summary>Keeps a public property out of its type's table, and so out of reach of the data files.</summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class UnnamedAttribute : Attribute;
