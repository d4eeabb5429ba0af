using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace RunwayRush.App;

/// <summary>
/// Compiles the game's own methods ahead of their first call, on two background threads, while
/// the loading scene's bar runs. The executable compiles optimised code straight away (no quick
/// first tier, App.csproj), which makes the first call of every method slow: building the game
/// scene spent about half a second compiling on the main thread, inside the launch. The threads
/// only ask the runtime to compile (<see cref="RuntimeHelpers.PrepareMethod(RuntimeMethodHandle)"/>):
/// they run no game code and touch no engine state, so the scene they race with is unaffected; a
/// method the main thread reaches first is simply compiled there as before.
/// </summary>
public static class JitWarmup
{
    public const int Threads = 2;

    /// <summary>Starts compiling every non-generic method of the assemblies; returns the threads' task (done when all are compiled).</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2065",
        Justification = "The assemblies are the game's own, which a trimmed release build keeps whole (App.csproj); a method the trimmer removed is simply not listed.")]
    public static Task Start(IReadOnlyList<Assembly> assemblies)
    {
        var methods = new List<RuntimeMethodHandle>();
        foreach (var assembly in assemblies)
            foreach (var type in Types(assembly))
            {
                if (type.ContainsGenericParameters || type.IsInterface) continue;
                const BindingFlags all = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
                foreach (var m in type.GetMethods(all))
                    if (!m.IsAbstract && !m.ContainsGenericParameters && (m.Attributes & MethodAttributes.PinvokeImpl) == 0 &&
                        (m.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0)
                        methods.Add(m.MethodHandle);
                foreach (var c in type.GetConstructors(all))
                    if (!c.IsStatic) methods.Add(c.MethodHandle);
            }
        var tasks = new Task[Threads];
        for (int t = 0; t < Threads; t++)
        {
            int first = t;
            tasks[t] = Task.Factory.StartNew(() =>
            {
                for (int i = first; i < methods.Count; i += Threads) Prepare(methods[i]);
            }, TaskCreationOptions.LongRunning);
        }
        return Task.WhenAll(tasks);
    }

    private static void Prepare(RuntimeMethodHandle method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method);
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or InvalidOperationException or NotSupportedException)
        {
            // Methods the runtime cannot compile ahead (extern, runtime-implemented) compile at their first call.
        }
    }

    private static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return [.. e.Types.Where(t => t is not null).Cast<Type>()];
        }
    }
}
