using System.Globalization;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Options;

namespace Zidir.ClockServer;

/// <summary>
/// The clock service: <c>GET /?platform=P&amp;version=V</c> answers the server's UTC time with code 0,
/// or code 2 when V is below <see cref="ClockOptions.MinimumVersion"/>. Both parameters must be
/// whole numbers; a request without them is refused with 400. The time comes from the registered
/// <see cref="TimeProvider"/> (the system clock unless the host registers another).
/// </summary>
public static class ClockApp
{
    public const string Route = "/";

    /// <summary>Builds the service from the command line and the usual configuration files; <paramref name="configure"/> may add to it before it is built.</summary>
    public static WebApplication Build(string[] args, Action<WebApplicationBuilder>? configure = null)
    {
        var builder = WebApplication.CreateBuilder(args);
        builder.Services.TryAddSingleton(TimeProvider.System);
        builder.Services.AddOptions<ClockOptions>()
            .Bind(builder.Configuration.GetSection(ClockOptions.Section))
            .Validate(o => o.MinimumVersion >= 0, $"{ClockOptions.Section}:{nameof(ClockOptions.MinimumVersion)} must be 0 or more.")
            .ValidateOnStart();
        configure?.Invoke(builder);

        var app = builder.Build();
        app.MapGet(Route, Answer);
        app.Lifetime.ApplicationStarted.Register(() =>
        {
            int minimum = app.Services.GetRequiredService<IOptionsMonitor<ClockOptions>>().CurrentValue.MinimumVersion;
            app.Logger.LogInformation("Clock service on {Urls}; clients below version {Minimum} are told to update.", string.Join(", ", app.Urls), minimum);
        });
        return app;
    }

    static IResult Answer(HttpRequest request, TimeProvider clock, IOptionsMonitor<ClockOptions> options)
    {
        if (!TryReadWholeNumber(request.Query, "platform", out _, out string? problem)
            || !TryReadWholeNumber(request.Query, "version", out int version, out problem))
            return Results.Problem(detail: problem, statusCode: StatusCodes.Status400BadRequest);
        int code = version < options.CurrentValue.MinimumVersion ? ClockReply.UpdateRequired : ClockReply.Current;
        return Results.Json(ClockReply.At(clock.GetUtcNow(), code));
    }

    static bool TryReadWholeNumber(IQueryCollection query, string name, out int value, out string? problem)
    {
        value = 0;
        problem = null;
        var given = query[name];
        if (given.Count != 1)
        {
            problem = given.Count == 0 ? $"The query parameter '{name}' is missing." : $"The query parameter '{name}' is given {given.Count} times.";
            return false;
        }
        if (!int.TryParse(given[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
        {
            problem = $"The query parameter '{name}' must be a whole number, not '{given[0]}'.";
            return false;
        }
        return true;
    }
}
