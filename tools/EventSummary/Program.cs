/*
 * Checks its single folder argument, lets AnalyticsEventSummary count the events, and prints a
 * total per file followed by a line per event name. Bad arguments or a missing folder give exit
 * code 2 and a message on standard error; a folder without analytics files still exits with 0.
 */
using Platform.Analytics;

namespace EventSummary;

/// <summary>Prints, per analytics file of a data folder, how many events of each name it holds.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: EventSummary DATA_FOLDER");
            return 2;
        }
        if (!Directory.Exists(args[0]))
        {
            Console.Error.WriteLine($"{args[0]}: no such folder");
            return 2;
        }
        var summary = AnalyticsEventSummary.Summarise(args[0]);
        if (summary.Count == 0)
        {
            Console.WriteLine("no analytics files");
        }
        foreach (var (file, events) in summary)
        {
            // The total is added up from the per-name counts, so counts of 3 and 2 print 5 events.
            Console.WriteLine($"{file}: {events.Sum(e => e.Count)} events");
            foreach (var (name, count) in events)
            {
                Console.WriteLine($"  {count,6}  {name}");
            }
        }
        return 0;
    }
}
