using System.Reflection;
using System.Threading.RateLimiting;
using Microsoft.Extensions.Configuration.Json;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Drovana.Server.Game;
using Drovana.Server.Leaderboard;
using Drovana.Server.Storage;

namespace Drovana.Server;

/// <summary>
/// The game's server: the two game endpoints, the leaderboard and "/health", configured as ASP.NET Core is
/// (appsettings.json, environment variables, command line). The store is PostgreSQL when
/// "ConnectionStrings:Postgres" is set, else the SQLite file "Storage:SqliteFile" (relative to the content root);
/// its schema is brought up to date before the first request is taken. "ConfigFile" names one more JSON file of
/// settings (the installed service's /etc/drovana-server/appsettings.json).
/// </summary>
public static class ServerApp
{
    public static WebApplication Create(string[] args, Action<WebApplicationBuilder>? configure = null)
    {
        var builder = WebApplication.CreateBuilder(args);
        AddConfigFile(builder.Configuration);
        configure?.Invoke(builder);
        var configuration = builder.Configuration;
        var bundles = GameEndpoints.Bundles(configuration);
        var countries = GameEndpoints.Countries(configuration, builder.Environment.ContentRootPath);
        var leaderboard = configuration.GetSection("Leaderboard").Get<LeaderboardOptions>() ?? new LeaderboardOptions();

        builder.Services.TryAddSingleton(TimeProvider.System);
        builder.Services.AddSingleton(_ => OpenStore(configuration, builder.Environment.ContentRootPath));
        builder.Services.AddRateLimiter(limits =>
        {
            limits.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limits.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context => RateLimitPartition.GetFixedWindowLimiter(
                Address(context), _ => new FixedWindowRateLimiterOptions { PermitLimit = leaderboard.RequestsPerMinute, Window = TimeSpan.FromMinutes(1) }));
            limits.AddPolicy(LeaderboardEndpoints.RegistrationLimit, context => RateLimitPartition.GetFixedWindowLimiter(
                Address(context), _ => new FixedWindowRateLimiterOptions { PermitLimit = leaderboard.RegistrationsPerHour, Window = TimeSpan.FromHours(1) }));
        });

        var app = builder.Build();
        var store = app.Services.GetRequiredService<ILeaderboardStore>();
        store.Migrate().GetAwaiter().GetResult();
        app.Logger.LogInformation("drovana-server {Version}", typeof(ServerApp).Assembly
            .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);
        app.Logger.LogInformation("store {Store} at schema version {Version}; {Countries}", store.GetType().Name,
            store.SchemaVersion().GetAwaiter().GetResult(), countries);

        app.UseRateLimiter();
        app.MapGet("/health", async (ILeaderboardStore s, CancellationToken token) =>
        {
            try
            {
                return Results.Text($"ok, schema {await s.SchemaVersion(token)}");
            }
            catch (Exception e) when (e is System.Data.Common.DbException or InvalidOperationException or IOException)
            {
                return Results.Text("store unavailable", statusCode: StatusCodes.Status503ServiceUnavailable);
            }
        }).DisableRateLimiting();
        GameEndpoints.Map(app, bundles, countries);
        LeaderboardEndpoints.Map(app, leaderboard);
        return app;
    }

    /// <summary>
    /// The file "ConfigFile" names (set in the environment or on the command line) is read after appsettings.json, so
    /// its settings win over those, and before the environment and the command line, which still win over it. A
    /// file that is named but missing or malformed stops the start.
    /// </summary>
    private static void AddConfigFile(ConfigurationManager configuration)
    {
        if (configuration["ConfigFile"] is not { Length: > 0 } path) return;
        var source = new JsonConfigurationSource { Path = Path.GetFullPath(path), Optional = false };
        source.ResolveFileProvider();
        var sources = configuration.Sources;
        sources.Insert(sources.ToList().FindLastIndex(s => s is JsonConfigurationSource) + 1, source);
    }

    private static ILeaderboardStore OpenStore(IConfiguration configuration, string contentRoot)
    {
        if (configuration.GetConnectionString("Postgres") is { Length: > 0 } postgres) return new PostgresLeaderboardStore(postgres);
        var file = configuration["Storage:SqliteFile"] is { Length: > 0 } configured ? configured : "data/drovana-server.db";
        return new SqliteLeaderboardStore(Path.Combine(contentRoot, file));
    }

    private static string Address(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "";
}
