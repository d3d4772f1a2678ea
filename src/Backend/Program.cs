namespace Backend;

public static class Program
{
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
            app.Run();
            return 0;
        }
        catch (BackendConfigurationException e)
        {
            Console.Error.WriteLine("The back end cannot start: " + e.Message);
            return 3;
        }
    }
}
