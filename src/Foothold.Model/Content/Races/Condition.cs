/*
 * Reads one race goal from XML and later tests it against a running game. The constructor looks up
 * the property named by leftValue in the table of the owner that conditionType selects, and turns
 * rightValue into a number. Holds then only has to fetch the property's current number and
 * compare. Nothing changes after construction, and getXmlNode writes the same six values back out
 * for RaceWriter.
 */
using System.Xml.Linq;
using Foothold.Model.NamedProperties;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Content.Races;

/// <summary>One win or loss condition of a race: a named property compared with a value.</summary>
public sealed class Condition
{
    private readonly NamedProperty<Stats>? _statistic;
    private readonly NamedProperty<Country>? _countryProperty;
    /// <summary>
    /// Null when rightValue does not read as the property's type; Compare then throws.
    /// </summary>
    private readonly double? _comparand;
    private readonly bool _isQuantity;

    public Condition(XElement element)
    {
        conditionType = TypedValue.ParseMember<ConditionType>(element.RequiredChild("ConditionType"));
        countryName = element.Child("countryName") ?? "";
        eventName = element.Child("eventName") ?? "";
        leftValue = element.RequiredChild("leftValue");
        rightValue = element.RequiredChild("rightValue");
        condOperator = TypedValue.ParseMember<CondOperator>(element.RequiredChild("CondOperator"));

        // At most one of the two lookups runs. An EventCondition runs neither, and Holds answers
        // false for it.
        _statistic = conditionType == ConditionType.StatsCondition ? PropertyTable<Stats>.Find(leftValue) : null;
        _countryProperty = conditionType == ConditionType.CountryCondition ? PropertyTable<Country>.Find(leftValue) : null;
        _comparand = ReadComparand(_statistic?.Type ?? _countryProperty?.Type);
        _statistic?.PrepareNumber();
        _countryProperty?.PrepareNumber();

        // Asked here, since the first answer about a type allocates, and the first turn that tests it is in play.
        _isQuantity = _statistic?.IsQuantity ?? _countryProperty?.IsQuantity ?? false;
    }

    public ConditionType conditionType { get; }
    public string countryName { get; }
    public string eventName { get; }
    public string leftValue { get; }
    public string rightValue { get; }
    public CondOperator condOperator { get; }

    /// <summary>
    /// Whatever is neither Grather nor Less is tested for exact equality. With NaN as b each of the
    /// three comparisons is false, which ReadComparand relies on for unknown enum names.
    /// </summary>
    public static bool Resolve(double a, CondOperator op, double b) => op switch
    {
        CondOperator.Grather => a > b,
        CondOperator.Less => a < b,
        _ => a == b,
    };

    public XElement getXmlNode() => new(
        "Condition",
        new XElement("ConditionType", conditionType),
        new XElement("countryName", countryName),
        new XElement("eventName", eventName),
        new XElement("leftValue", leftValue),
        new XElement("rightValue", rightValue),
        new XElement("CondOperator", condOperator));

    internal bool Holds(Stats stats, World world) => conditionType switch
    {
        ConditionType.StatsCondition => Compare(_statistic, stats),
        ConditionType.CountryCondition => Compare(_countryProperty, world.Find(countryName)),
        _ => false,
    };

    private bool Compare<TOwner>(NamedProperty<TOwner>? property, TOwner? owner)
        where TOwner : class
    {
        // An unknown property, a missing country or an unreadable rightValue throws here, at the
        // first test, and not while the race file loads.
        if (property is null || owner is null || _comparand is not { } comparand)
            throw new InvalidDataException($"The race condition \"{countryName} {leftValue} {rightValue}\" cannot be evaluated.");
        // A property that is no quantity is tested for equality, whatever condOperator says.
        return Resolve(property.GetNumber(owner), _isQuantity ? condOperator : CondOperator.Equal, comparand);
    }

    /// <summary>
    /// Booleans become 1 or 0, and enum members their number. The unboxing cast to int needs an
    /// enum based on int; another base type would throw.
    /// </summary>
    private double? ReadComparand(Type? type)
    {
        if (type == typeof(bool))
            return bool.TryParse(rightValue, out bool truth) ? (truth ? 1 : 0) : null;

        // A name that is no member equals no value, so the condition never holds.
        if (type is { IsEnum: true })
            return Enum.TryParse(type, rightValue, ignoreCase: true, out object? member) ? (int)member : double.NaN;

        double? number = TypedValue.NumberOrNull(rightValue);
        // Narrowed for a float statistic, because a float widened to double differs from the
        // double of the same text: 0.1f widens to about 0.1000000015, so an Equal test against 0.1
        // would fail.
        return _statistic?.Type == typeof(float) ? (float?)number : number;
    }
}
