/*
 * Plays scenes with pseudo-random input and fails if an error was logged. Two generators share the
 * seed but not their state: one picks the input, the other is the game's own source of chance, so
 * a failing case can be run again with the same scene and seed.
 */
using System.Numerics;
using Quessa.Engine.Hosting;
using Quessa.Engine.Input;
using Quessa.Engine.Services;
using Quessa.Game.Scenes;

namespace Quessa.Game.Tests;

/// <summary>Taps, drags and keys anywhere, in every scene: nothing may fault, whatever is pressed.</summary>
public class RandomPlayTests
{
    [Theory]
    [InlineData("Title", 1)]
    [InlineData("Main", 2)]
    [InlineData("Main", 3)]
    [InlineData("Clear", 4)]
    [InlineData("ItemsTest", 5)]
    public void Random_input_never_faults(string scene, int seed)
    {
        var log = new MemoryLog();
        var host = new HeadlessHost(GameScenes.Create(), log: log, random: new SeededRandom(seed));
        host.Load(scene);
        var rng = new Random(seed);
        for (var i = 0; i < 300; i++)
        {
            // Upper bounds are exclusive, so points run from (0, 0) to (720, 1280). It is drawn in
            // each round, even where the chosen input does not use it.
            var p = new Vector2(rng.Next(0, 721), rng.Next(0, 1281));
            // Values 3 to 9 fall to the default, so about seven inputs in ten are taps.
            switch (rng.Next(10))
            {
                case 0:
                    host.Drag(rng.Next(-200, 201), rng.Next(-200, 201));
                    break;
                case 1:
                    host.PressKey(Key.Space);
                    break;
                case 2:
                    host.Wait(rng.NextDouble() * 1.5);
                    break;
                default:
                    host.Tap(p);
                    break;
            }
        }
        Assert.Empty(log.Errors);
    }

    private sealed class SeededRandom(int seed) : IRandom
    {
        private readonly Random r = new(seed);
        public int Range(int minInclusive, int maxExclusive) => r.Next(minInclusive, maxExclusive);
    }
}
