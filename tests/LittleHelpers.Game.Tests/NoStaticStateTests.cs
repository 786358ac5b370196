using System.Reflection;
using System.Runtime.CompilerServices;

namespace LittleHelpers.Game.Tests;

/// <summary>
/// A static field outlives its scene and is shared by every runtime in the process: the parallel tests
/// and the window's start-up warm-up each run a second runtime, and ad singletons kept that way handed
/// one runtime's objects to another. State belongs to the runtime (its singletons and run values).
/// </summary>
public sealed class NoStaticStateTests
{
    [Fact]
    public void No_game_type_keeps_state_in_a_writable_static_field()
    {
        var offenders = typeof(GameSettings).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly && !f.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
            .Select(f => $"{f.DeclaringType!.FullName}.{f.Name}")
            .ToList();
        Assert.True(offenders.Count == 0, "static fields that can change: " + string.Join(", ", offenders));
    }
}
