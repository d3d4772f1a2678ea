using Backend.Auth;
using Backend.Documents;
using Backend.Features;
using Backend.Http;
using Backend.RemoteConfig;
using Backend.Storage;
using Backend.Store;

namespace Backend;

/// <summary>
/// The back-end service: the remote configuration (GET /remote-config) and the feature-flag evaluation
/// (POST /api/eval/{clientKey}), anonymous sign-in and renewal (POST /auth/anonymous, /auth/renew) and the players'
/// documents with the save and delete functions (see DocumentRoutes) and the store (see StoreRoutes) over the files of one data folder, with its SQLite database beside them.
/// </summary>
public static class BackendApp
{
    /// <summary>Largest evaluation body accepted; a request is a handful of short attributes.</summary>
    public const int MaxEvalBodyBytes = 64 * 1024;

    /// <summary>The key that signs the store's receipts, made on the first start and kept in the data folder.</summary>
    public const string StoreSigningKeyFile = "store-signing.key";

    /// <summary>Sign-in reads no body; a small one is tolerated, a large one refused unread.</summary>
    public const int MaxAuthBodyBytes = 4 * 1024;

    /// <summary>Builds the service without starting it. The data folder is checked now: a broken features.json throws.</summary>
    /// <exception cref="BackendConfigurationException">A data file or the database cannot be used.</exception>
    public static WebApplication Build(BackendOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Directory.CreateDirectory(options.DataDirectory);
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = options.DataDirectory });
        if (!options.ConsoleLogging)
        {
            builder.Logging.ClearProviders();
        }
        if (options.LogSink is { } sink)
        {
            builder.Logging.AddProvider(new DelegateLoggerProvider(sink));
        }
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        builder.WebHost.UseUrls([.. options.Urls]);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = DocumentRoutes.MaxBodyBytes);
        if (!options.HandleSignals)
        {
            builder.Services.AddSingleton<IHostLifetime, EmbeddedHostLifetime>();
        }

        var app = builder.Build();
        var log = app.Logger;
        app.Use(StorageFullAsync);
        var database = new BackendDatabase(options.DataDirectory);
        database.Migrate();
        var features = new FeatureSource(options.DataDirectory, options.DefaultFeaturesFile, log);
        var remoteConfig = new RemoteConfigFiles(options.DataDirectory, log);

        var tokens = new IdentityTokens(SigningKey.LoadOrCreate(options.DataDirectory), TimeProvider.System);

        app.MapGet("/remote-config", () => Results.Json(remoteConfig.Read()));
        var credentials = new PlayerCredentials(database);
        app.MapPost(AnonymousAuthRoute.Path, (HttpRequest request) => AnonymousAuthRoute.Handle(request, tokens, credentials)).WithBodyLimit(MaxAuthBodyBytes);
        app.MapPost(AnonymousAuthRoute.RenewPath, (HttpRequest request) => AnonymousAuthRoute.RenewAsync(request, tokens, credentials)).WithBodyLimit(MaxAuthBodyBytes);
        DocumentRoutes.Map(app, tokens, new DocumentStore(database));
        var ledger = new StoreLedger(database);
        ReplaceListing(ledger, database, StoreListingFile.Read(options.DataDirectory, options.DefaultStoreListingFile));
        StoreRoutes.Map(app, ledger, new StoreReceipts(SigningKey.LoadOrCreate(options.DataDirectory, StoreSigningKeyFile)), TimeProvider.System);
        app.MapPost("/api/eval/{clientKey}", (string clientKey, HttpRequest request) => EvaluateAsync(clientKey, request, features, options.ClientKey))
            .WithBodyLimit(MaxEvalBodyBytes);
        app.MapFallback((HttpRequest request) => ErrorResponses.Error(StatusCodes.Status404NotFound, $"No route {request.Method} {request.Path}."));
        return app;
    }

    /// <summary>
    /// A write the disk has no room for (the database reports it full, or the file system does) answers 503 with a JSON
    /// message on whichever route wrote: nothing of the request was kept, and the caller may try again later.
    /// </summary>
    private static async Task StorageFullAsync(HttpContext context, Func<Task> next)
    {
        try
        {
            await next();
        }
        catch (Exception e) when (IsStorageFull(e) && !context.Response.HasStarted)
        {
            context.Response.Clear();
            await ErrorResponses.Error(StatusCodes.Status503ServiceUnavailable, "The server's disk is full: nothing of this request was saved. Try again later.")
                .ExecuteAsync(context);
        }
    }

    // SQLITE_FULL, or a file system out of space (ENOSPC on Linux, ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows).
    private static bool IsStorageFull(Exception e) => e switch
    {
        Microsoft.Data.Sqlite.SqliteException { SqliteErrorCode: 13 } => true,
        IOException { HResult: 28 or unchecked((int)0x80070070) or unchecked((int)0x80070027) } => true,
        _ => e.InnerException is { } inner && IsStorageFull(inner),
    };

    /// <summary>Builds and starts the service (port 0 picks a free one); dispose the result to stop it.</summary>
    public static RunningBackend Start(BackendOptions options)
    {
        var app = Build(options);
        // Off the caller's synchronisation context, which a game thread does not pump while it waits.
        Task.Run(() => app.StartAsync()).GetAwaiter().GetResult();
        return new RunningBackend(app);
    }

    /// <summary>A database that takes no writes (a full disk) stops the start as a data folder it cannot use, never as a crash.</summary>
    private static void ReplaceListing(StoreLedger ledger, BackendDatabase database, IReadOnlyList<StoreProductRow> products)
    {
        try
        {
            ledger.ReplaceListing(products);
        }
        catch (Microsoft.Data.Sqlite.SqliteException e)
        {
            throw new BackendConfigurationException(database.FilePath, "store_products", "cannot be written: " + e.Message);
        }
    }

    private static async Task<IResult> EvaluateAsync(string clientKey, HttpRequest request, FeatureSource features, string? configuredKey)
    {
        var catalog = features.Current;
        var expected = configuredKey ?? catalog.ClientKey;
        if (expected is null || !string.Equals(clientKey, expected, StringComparison.Ordinal))
        {
            return ErrorResponses.Error(StatusCodes.Status403Forbidden, "Unknown client key.");
        }
        using var reader = new StreamReader(request.Body);
        var body = await reader.ReadToEndAsync(request.HttpContext.RequestAborted);
        if (!EvalRequest.TryRead(body, out var attributes, out var problem))
        {
            return ErrorResponses.Error(StatusCodes.Status400BadRequest, problem);
        }
        return Results.Json(FeatureEvaluator.Evaluate(catalog, attributes));
    }
}
