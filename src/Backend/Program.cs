namespace Backend;

public static class Program
{
    /// <summary>
    /// Printed once per address when the service listens and answers, with the port the system picked for port 0:
    /// whoever starts the service waits for this line instead of probing a port it guessed.
    /// </summary>
    public const string ListeningPrefix = "Backend listening on ";

    public static int Main(string[] args)
    {
        BackendOptions? options;
        try
        {
            options = BackendCommandLine.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(BackendCommandLine.Usage);
            return 2;
        }
        if (options is null)
        {
            Console.WriteLine(BackendCommandLine.Usage);
            return 0;
        }
        try
        {
            using var app = BackendApp.Build(options);
            app.Start();
            foreach (var address in app.Urls)
            {
                Console.WriteLine(ListeningPrefix + address);
            }
            app.WaitForShutdown();
            return 0;
        }
        catch (BackendConfigurationException e)
        {
            Console.Error.WriteLine("The back end cannot start: " + e.Message);
            return 3;
        }
    }
}
