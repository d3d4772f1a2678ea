using System.Reflection;
using QVKit.UIHelpers;

namespace Tintora.Tests.Kit.UIHelpers;

public sealed class ViewTraceTests
{
    [Fact]
    public void The_game_ships_no_trace_listener_so_its_views_keep_no_notes()
    {
        // Only an assembly that sees the kit can implement its listener: the game's and every one it loads that does.
        var kit = typeof(ViewTrace).Assembly.GetName().Name;
        var shipped = Shipped(typeof(global::Tintora.Program).Assembly)
            .Where(a => a.GetName().Name == kit || a.GetReferencedAssemblies().Any(r => r.Name == kit))
            .ToList();
        var listeners = shipped.SelectMany(a => a.GetTypes())
            .Where(t => typeof(IViewTraceListener).IsAssignableFrom(t) && !t.IsInterface)
            .Select(t => t.FullName);

        Assert.Contains(typeof(ViewTrace).Assembly, shipped);
        Assert.Empty(listeners);
    }

    private static IEnumerable<Assembly> Shipped(Assembly game)
    {
        var seen = new HashSet<string> { game.FullName! };
        var pending = new Stack<Assembly>([game]);
        while (pending.TryPop(out var assembly))
        {
            yield return assembly;
            foreach (var reference in assembly.GetReferencedAssemblies().Where(r => seen.Add(r.FullName)))
            {
                // Framework assemblies cannot see the kit; skipping them keeps the walk to the game's own.
                if (reference.Name is { } name && (name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft", StringComparison.Ordinal)))
                {
                    continue;
                }
                pending.Push(Assembly.Load(reference));
            }
        }
    }
}
