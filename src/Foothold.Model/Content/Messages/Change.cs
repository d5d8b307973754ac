namespace Foothold.Model.Content.Messages;

/// <summary>A change that showing a message makes to the statistic it names.</summary>
public sealed record Change(string name, string value, OperationType operationType);
