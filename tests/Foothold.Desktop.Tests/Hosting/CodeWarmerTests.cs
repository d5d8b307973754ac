/*
 * Checks that warming an assembly compiles its methods ahead of their first call, by comparing the
 * runtime's count of compiled methods before and after such a call.
 */
using System.Runtime;
using System.Runtime.CompilerServices;
using Foothold.Desktop.Hosting;

namespace Foothold.Desktop.Tests.Hosting;

public sealed class CodeWarmerTests
{
    private static readonly TimeSpan LongestWarming = TimeSpan.FromMinutes(1);

    [Fact]
    public void CodeOfAWarmedAssemblyIsCompiledBeforeItIsFirstCalled()
    {
        Assert.True(CodeWarmer.Start([typeof(Untouched).Assembly]).Join(LongestWarming));
        // Counting this thread alone leaves out whatever other threads compile meanwhile.
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);

        Untouched.Add(2, 3);

        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
    }

    private static class Untouched
    {
        /// <summary>
        /// Inlined into the test, the method would need no compilation of its own and the count
        /// would prove nothing.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Add(int a, int b) => a + b;
    }
}
