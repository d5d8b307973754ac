namespace Foothold.Model.Hosting;

/// <summary>The loaded language pack.</summary>
public interface ITextLookup
{
    string GetText(string key);
}
