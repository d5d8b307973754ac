namespace Foothold.Model.Content.Messages;

/// <summary>How a message changes a statistic.</summary>
public enum OperationType
{
    Plus,
    Minus,
    Divide,
    Mul,
    Equal,
}
