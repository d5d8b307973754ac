using System.Reflection;
using System.Runtime.CompilerServices;

namespace Foothold.Desktop.Hosting;

/// <summary>
/// Compiles the code of the game's own assemblies on a spare core once the first picture is up, so that the first opening of
/// a window, a mini-game or the results runs code that is ready rather than stalling its frame for the compiler.
/// </summary>
/// <remarks>
/// The start profile does the same for what the last start ran, but only from the second start on, and only for what that
/// start happened to reach.
/// </remarks>
internal static class CodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <returns>The thread that compiles, which ends when it is done.</returns>
    public static Thread Start(IReadOnlyList<Assembly> assemblies)
    {
        var thread = new Thread(() => Compile(assemblies))
        {
            IsBackground = true,
            Priority = ThreadPriority.Lowest,
            Name = "Code warmer",
        };
        thread.Start();
        return thread;
    }

    private static void Compile(IReadOnlyList<Assembly> assemblies)
    {
        foreach (var assembly in WithOwnReferences(assemblies))
        {
            foreach (var type in assembly.GetTypes())
            {
                // Generic code is compiled for each set of type arguments, which only its callers know.
                if (type.ContainsGenericParameters || type.IsInterface)
                    continue;

                foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
                {
                    if (!method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null)
                        Compile(method);
                }
            }
        }
    }

    // The game's code lies also in its assemblies that the given ones reference, such as the model's rules, which the end of a
    // game first reaches as the results open.
    private static IEnumerable<Assembly> WithOwnReferences(IReadOnlyList<Assembly> assemblies)
    {
        var seen = new HashSet<string>();
        foreach (var assembly in assemblies)
        {
            if (seen.Add(assembly.FullName!))
                yield return assembly;
        }

        foreach (var assembly in assemblies)
        {
            var family = FamilyOf(assembly.GetName());
            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                if (FamilyOf(reference) == family && seen.Add(reference.FullName) && TryLoad(reference) is { } referenced)
                    yield return referenced;
            }
        }
    }

    private static string FamilyOf(AssemblyName name) => name.Name?.Split('.')[0] ?? "";

    private static Assembly? TryLoad(AssemblyName name)
    {
        try
        {
            return Assembly.Load(name);
        }
        catch (Exception refusal) when (refusal is FileNotFoundException or FileLoadException or BadImageFormatException)
        {
            return null;
        }
    }

    private static void Compile(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception refusal) when (refusal is ArgumentException or NotSupportedException or TypeLoadException or BadImageFormatException)
        {
            // What cannot be compiled ahead is compiled on first use, as it would have been anyway.
        }
    }
}
