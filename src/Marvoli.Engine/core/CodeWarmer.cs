using System.Reflection;
using System.Runtime.CompilerServices;

namespace Marvoli.Engine;

/// <summary>
/// Compiles the methods of some types on a worker thread of low priority, so that a view shown for the first time does
/// not wait for its code to be compiled. It compiles only: nothing of the game runs there, not even a static
/// constructor. Compiled code serves the whole process, so the first call does the work and later ones return at once.
/// </summary>
public static class CodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static int started;

    /// <summary>Compiles the methods of these types, in this order, and of the types nested in each.</summary>
    public static void Start(Func<IEnumerable<Type>> types)
    {
        if (Interlocked.Exchange(ref started, 1) == 1 || Environment.ProcessorCount < 2)
            return;

        new Thread(() => Compile(types())) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warmer" }.Start();
    }

    /// <summary>Compiles the methods of these types and of the types nested in each, here and now.</summary>
    internal static void Compile(IEnumerable<Type> types)
    {
        foreach (var type in types.SelectMany(WithNested).Distinct())
        {
            if (type.ContainsGenericParameters)
                continue;

            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                Prepare(method);
        }
    }

    private static IEnumerable<Type> WithNested(Type type) => type.GetNestedTypes(Declared).SelectMany(WithNested).Prepend(type);

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method is ConstructorInfo { IsStatic: true })
            return;

        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception)
        {
            // A method that cannot be compiled ahead is compiled at its first call, as it would have been.
        }
    }
}
