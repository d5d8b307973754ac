using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Foothold.Desktop.Tests.Windowing;

/// <summary>Asks a process to end, where <see cref="Process.Kill()"/> would leave it no say.</summary>
internal static class Signal
{
    private const int Termination = 15;

    public static void Terminate(Process process) => Send(process.Id, Termination);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Send(int process, int signal);
}
