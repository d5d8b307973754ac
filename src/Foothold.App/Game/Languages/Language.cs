namespace Foothold.App.Game.Languages;

/// <summary>The game's languages. A member's name is also the name of its pack's assets.</summary>
public enum Language
{
    English,
    Russian,
    Deutsch,
    Spanish,
    Polish,
    Korean,
    French,
    Italian,
    Portugues,
    Turkish,
}
