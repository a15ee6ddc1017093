using Nightbreach.Core.Logging;
using Nightbreach.Core.Prefs;

namespace Nightbreach.Core.Tests.Prefs;

/// <summary>
/// The test assembly's entry point, run as a child process by <see cref="KilledWriterTests"/>: it
/// saves or repairs preferences in a tight loop and prints a line after each one that finished,
/// until it is killed. The test runner itself never calls it.
/// </summary>
public static class WriterProcess
{
    public const string Write = "write";
    public const string Repair = "repair";

    // A child whose test died is not left running for ever.
    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(60);

    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: write|repair DIR");
            return 2;
        }

        var directory = args[1];
        var stopAt = DateTime.UtcNow + Lifetime;
        for (var round = 1; DateTime.UtcNow < stopAt; round++)
        {
            if (args[0] == Write)
            {
                WriteOnce(directory, round);
            }
            else
            {
                RepairOnce(directory);
            }

            Console.Out.WriteLine(round.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return 0;
    }

    private static FilePreferenceStore? store;

    private static void WriteOnce(string directory, int round)
    {
        store ??= new FilePreferenceStore(directory, new GameLog());
        store.SetInt("Money", round);
    }

    // Damages prefs.json in one step (so the damage itself never leaves the store without it), then
    // opens the store, which repairs it from the backup.
    private static void RepairOnce(string directory)
    {
        var prefs = Path.Combine(directory, "prefs.json");
        var damage = Path.Combine(directory, "damage");
        File.WriteAllText(damage, "{\"ints\": {\"Money\": 1");
        File.Move(damage, prefs, overwrite: true);
        _ = new FilePreferenceStore(directory, new GameLog());
    }
}
