namespace Foothold.App.Tests.Game.Damage;

/// <summary>A way in which a file can be damaged.</summary>
internal enum DamageKind
{
    CutShort,
    BytesChanged,
    ElementDropped,
    Empty,
    NotANumber,
    Huge,
}
