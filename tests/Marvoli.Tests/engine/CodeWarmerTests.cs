using System.Runtime;

namespace Marvoli.Tests;

public sealed class CodeWarmerTests
{
    [Fact]
    public void CompilesAViewsCodeWithoutRunningAnyOfIt()
    {
        // The warmer's own code is compiled first, so that what is counted is the view's.
        CodeWarmer.Compile([typeof(Witness)]);
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true);

        CodeWarmer.Compile([typeof(Guarded), typeof(Guarded)]);
        compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;

        Assert.Empty(Witness.Ran);
        // The constructor, two methods, and the lambda in its closure class; not the generic method.
        Assert.True(compiled >= 4, $"{compiled} methods were compiled");
    }

    private static class Witness
    {
        public static readonly List<string> Ran = [];
    }

    private sealed class Guarded
    {
        private static readonly Func<int, int> Twice = value => 2 * value;

        static Guarded() => Witness.Ran.Add("static constructor");

        public Guarded() => Witness.Ran.Add("constructor");

        public int Show(int value)
        {
            Witness.Ran.Add("method");
            return Twice(value);
        }

        public static T Echo<T>(T value) => value;

        private void Hide() => Witness.Ran.Add("private method");
    }
}
