namespace Marvoli.Tests;

/// <summary>
/// A test of the file layer on a real disk. It goes through the system's own calls, or, in a class that is also
/// <see cref="IWithoutSystemCalls"/>, through .NET's, as on Windows or with a C library that lacks statx.
/// </summary>
public abstract class FileLayerTest : IDisposable
{
    private readonly IDisposable? otherPath;

    protected FileLayerTest() => otherPath = SystemCalls ? null : Posix.DoWithout();

    /// <summary>Without them no pipe can be told from a file, as on Windows, where there are none: so none is planted.</summary>
    protected bool SystemCalls => this is not IWithoutSystemCalls;

    [Fact]
    public void TheTestsTakeTheirPath() => Assert.Equal(SystemCalls, Posix.IsAvailable);

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing) => otherPath?.Dispose();
}

/// <summary>Runs the tests of the class without the system's own calls.</summary>
public interface IWithoutSystemCalls;
