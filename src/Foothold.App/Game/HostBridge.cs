using Foothold.Model.Hosting;
using Foothold.Platform.Hosting;

namespace Foothold.App.Game;

/// <summary>Offers the host's assets and log in the form that the rules ask for.</summary>
internal sealed class HostBridge(IHost host) : ITextAssets, IGameLog
{
    public string? LoadText(string path) => host.Assets.ReadText(path);

    public void Info(string text) => host.Log.Info(text);

    public void Warning(string text) => host.Log.Warning(text);

    public void Error(string text) => host.Log.Error(text);
}
