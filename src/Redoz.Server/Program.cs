using Redoz.Server;

// The stand-alone server: `dotnet run --project src/Redoz.Server -- --Url http://0.0.0.0:5080`.
var configuration = new ConfigurationBuilder()
    .SetBasePath(AppContext.BaseDirectory)
    .AddJsonFile("appsettings.json", optional: true)
    .AddEnvironmentVariables("REDOZ_")
    .AddCommandLine(args)
    .Build();
var app = ServerApp.Build(ServerOptions.FromConfiguration(configuration), args);
await app.RunAsync();
/// <summary>The entry point, named so tests can start this program through WebApplicationFactory.</summary>
public partial class Program;
