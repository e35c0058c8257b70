using System.Reflection;
using System.Runtime.CompilerServices;

namespace Gullcrest.Desktop;

/// <summary>
/// Compiles the methods of the game's own assemblies on a worker thread while the content loads and the loading
/// screen shows, so that the frame that opens the main scene runs code compiled already instead of compiling most
/// of it then. Generic methods are left to their first call: only a call names their type arguments.
/// </summary>
public static class MethodWarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Starts compiling; a failure only leaves the rest to compile on first call, so the game need not watch the task.</summary>
    public static Task<int> Start(params Assembly[] assemblies) => Task.Run(() => Compile(assemblies));

    /// <summary>Compiles every method and constructor with a body that needs no type arguments; returns how many.</summary>
    public static int Compile(IEnumerable<Assembly> assemblies)
    {
        var compiled = 0;
        foreach (var assembly in assemblies)
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) continue;
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
                compiled++;
            }
        }
        return compiled;
    }
}
