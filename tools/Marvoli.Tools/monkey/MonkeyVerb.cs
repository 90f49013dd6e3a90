/*
 * Plays a run of seeds in parallel, each in a Monkey of its own, and sums up the outcome in one
 * line. RunOne turns an exception into a printed report and a failed result, so one bad seed
 * doesn't stop the others.
 */
using System.Collections.Concurrent;

namespace Marvoli.Tools;

/// <summary>Lets a monkey loose for each of a run of seeds, and tells how every failure came about.</summary>
internal static class MonkeyVerb
{
    public static int Run(Arguments arguments)
    {
        int actions = arguments.Number("--actions", 2000);
        // The second number is a count, not an end: --seed 5 --seeds 3 plays 5, 6 and 7.
        var seeds = Enumerable.Range(arguments.Number("--seed", 1), arguments.Number("--seeds", 1));
        // Without buffering a thread takes one seed at a time, so none waits in a chunk behind a
        // slow one.
        var results = Partitioner.Create(seeds, EnumerablePartitionerOptions.NoBuffering)
            .AsParallel().WithDegreeOfParallelism(arguments.Number("--threads", Environment.ProcessorCount))
            .Select(seed => RunOne(seed, actions, arguments.Text("--pictures")))
            .ToList();

        int failures = results.Count(result => result.Failed);
        Console.WriteLine($"actions={results.Sum(result => result.Actions)} failures={failures}");
        return failures == 0 ? 0 : 1;
    }

    private static (int Actions, bool Failed) RunOne(int seed, int actions, string? pictures)
    {
        using var monkey = new Monkey(seed);
        try
        {
            monkey.Run(actions);
            return (actions, false);
        }
        catch (Exception failure)
        {
            // Written in a single call, so reports from parallel seeds don't mix.
            Console.WriteLine($"seed={seed} action={monkey.ActionsDone}: {failure}\n  after: {string.Join(", ", monkey.Trail)}\n");
            if (pictures is not null && monkey.Game.IsRunning)
                monkey.Game.Screenshot(Path.Combine(Directory.CreateDirectory(pictures).FullName, $"seed_{seed}.png"));
            return (monkey.ActionsDone, true);
        }
    }
}
