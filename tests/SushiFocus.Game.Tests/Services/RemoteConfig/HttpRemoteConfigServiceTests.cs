using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;
using SushiFocus.Game.Services.RemoteConfig;

namespace SushiFocus.Game.Tests.Services.RemoteConfig;

public sealed class HttpRemoteConfigServiceTests : IDisposable
{
    private readonly MemoryLogSink log = new();
    private readonly LocalConfigServer server = new();
    private readonly HeadlessFixture fx;

    public HttpRemoteConfigServiceTests()
    {
        Log.AddSink(log);
        fx = new HeadlessFixture(settings: HeadlessFixture.Settings((RemoteConfigService.UrlSetting, server.Url)));
    }

    public void Dispose()
    {
        fx.Dispose();
        server.Dispose();
        Log.RemoveSink(log);
    }

    private HttpRemoteConfigService NewService(HostOptions? options = null)
    {
        var service = new HttpRemoteConfigService(options ?? fx.Host.Options);
        fx.Host.RunUntil(() => service.SetDefaultsAsync(new Dictionary<string, object> { ["AndroidTotalStage"] = 200 }).IsCompleted);
        return service;
    }

    // The fetch completes on real I/O; frames run until it has.
    private Task Finish(Task task)
    {
        Assert.True(fx.Host.RunUntil(() => task.IsCompleted), "the fetch never finished");
        return task;
    }

    private T Finish<T>(Task<T> task)
    {
        Finish((Task)task);
        return task.Result;
    }

    [Theory]
    [InlineData("""{"parameters": {"AndroidTotalStage": {"defaultValue": {"value": "10"}}}}""", "AndroidTotalStage", "10")]
    [InlineData("""{"parameters": {"AndroidCamouflage": {"defaultValue": {"value": true}}}}""", "AndroidCamouflage", "true")]
    [InlineData("""{"AndroidTotalStage": 10}""", "AndroidTotalStage", "10")]
    [InlineData("""{"AndroidCamouflage": false}""", "AndroidCamouflage", "false")]
    [InlineData("""{"InfoUrl": "https://example.org/a?b=1"}""", "InfoUrl", "https://example.org/a?b=1")]
    [InlineData("""{"AndroidTotalStage": 10, /* hand-edited */ }""", "AndroidTotalStage", "10")]
    public void Fetched_values_serve_only_once_activated(string document, string key, string expected)
    {
        server.Body = document;
        using var service = NewService();

        var fetch = Finish(service.FetchAsync());

        Assert.True(fetch.IsCompletedSuccessfully);
        Assert.Equal(LastFetchStatus.Success, service.LastFetchStatus);
        Assert.NotEqual(RemoteConfigValueSource.Remote, service.GetValue(key).Source);
        Assert.True(Finish(service.ActivateAsync()));
        Assert.Equal(new RemoteConfigValue(key, expected, key == "AndroidTotalStage" ? "200" : null, RemoteConfigValueSource.Remote), service.GetValue(key));
        Assert.True(log.Contains(LogLevel.Info, $"{key}={expected}"));
        Assert.False(Finish(service.ActivateAsync()));
    }

    [Theory]
    [InlineData(500, "{}", "500")]
    [InlineData(404, "{}", "404")]
    [InlineData(200, "{not json", "not valid JSON")]
    [InlineData(200, "", "not valid JSON")]
    [InlineData(200, "[1, 2]", "not an object")]
    public void A_bad_answer_faults_the_fetch_and_activates_nothing(int status, string document, string reason)
    {
        server.Status = status;
        server.Body = document;
        using var service = NewService();

        var fetch = Finish(service.FetchAsync());

        Assert.IsType<RemoteConfigFetchException>(fetch.Exception?.InnerException);
        Assert.Equal(LastFetchStatus.Failure, service.LastFetchStatus);
        Assert.True(log.Contains(LogLevel.Warning, reason));
        Assert.False(Finish(service.ActivateAsync()));
        Assert.Equal(RemoteConfigValueSource.Default, service.GetValue("AndroidTotalStage").Source);
    }

    [Fact]
    public void An_unreachable_server_faults_the_fetch()
    {
        var gone = new LocalConfigServer();
        gone.Dispose();
        using var service = NewService(fx.Host.Options with { Settings = HeadlessFixture.Settings((RemoteConfigService.UrlSetting, gone.Url)) });

        var fetch = Finish(service.FetchAsync());

        Assert.True(fetch.IsFaulted);
        Assert.Equal(LastFetchStatus.Failure, service.LastFetchStatus);
    }

    [Fact]
    public void Values_of_another_kind_are_left_out_and_the_rest_serves()
    {
        server.Body = """
            {"A": {"x": 1}, "B": [1], "C": null, "D": 5,
             "parameters": {"E": {"conditionalValues": {}}, "F": {"defaultValue": {"value": "x"}}, "G": 3}}
            """;
        using var service = NewService();
        Finish(service.FetchAsync());
        Finish(service.ActivateAsync());

        // A "parameters" object makes it the template shape: only F is a parameter with a value.
        Assert.Equal("x", service.GetValue("F").StringValue);
        Assert.Equal(RemoteConfigValueSource.Static, service.GetValue("D").Source);
        Assert.True(log.Contains(LogLevel.Warning, "'E' is not a text"));
        Assert.True(log.Contains(LogLevel.Warning, "'G' is not a text"));

        server.Body = """{"A": {"x": 1}, "B": [1], "C": null, "D": 5}""";
        Finish(service.FetchAsync());
        Finish(service.ActivateAsync());

        Assert.Equal("5", service.GetValue("D").StringValue);
        foreach (var key in new[] { "A", "B", "C" })
        {
            Assert.Equal(RemoteConfigValueSource.Static, service.GetValue(key).Source);
            Assert.True(log.Contains(LogLevel.Warning, $"'{key}' is not a text"));
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("  ")]
    [InlineData("not an address")]
    [InlineData("ftp://127.0.0.1/config.json")]
    public void Without_a_usable_address_the_fetch_ends_at_once_without_success(string? url)
    {
        using var service = NewService(fx.Host.Options with { Settings = HeadlessFixture.Settings((RemoteConfigService.UrlSetting, url)) });

        var fetch = service.FetchAsync();

        Assert.True(fetch.IsCompletedSuccessfully);
        Assert.Equal(LastFetchStatus.Failure, service.LastFetchStatus);
        Assert.Equal(0, server.Requests);
    }

    [Fact]
    public void Shutting_down_during_a_fetch_cancels_it()
    {
        server.Hold();
        var service = NewService();
        var fetch = service.FetchAsync();
        Assert.True(fx.Host.RunUntil(() => server.Requests == 1));

        service.Dispose();
        Finish(fetch);

        Assert.True(fetch.IsCanceled);
        Assert.Equal(LastFetchStatus.Failure, service.LastFetchStatus);
        service.Dispose();
    }

    [Fact]
    public void Before_any_fetch_the_status_says_so_and_nothing_activates()
    {
        using var service = NewService();

        Assert.Equal(LastFetchStatus.NoFetchYet, service.LastFetchStatus);
        Assert.False(Finish(service.ActivateAsync()));
        Assert.Equal(new RemoteConfigValue("AndroidTotalStage", null, "200", RemoteConfigValueSource.Default), service.GetValue("AndroidTotalStage"));
    }

    [Fact]
    public void Activated_values_are_kept_for_the_next_start()
    {
        server.Body = """{"AndroidTotalStage": 12}""";
        using (var first = NewService())
        {
            Finish(first.FetchAsync());
            Finish(first.ActivateAsync());
        }

        using var second = NewService();

        Assert.Equal(12L, second.GetValue("AndroidTotalStage").LongValue);
        Assert.Equal(RemoteConfigValueSource.Remote, second.GetValue("AndroidTotalStage").Source);
        Assert.Equal([RemoteConfigService.ActivatedFileName], Directory.GetFiles(fx.DataDirectory, "remote-config*").Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("{\"AndroidTotalStage\": ")]
    [InlineData("[\"AndroidTotalStage\"]")]
    public void A_damaged_file_of_kept_values_leaves_the_defaults_in_use(string content)
    {
        File.WriteAllText(Path.Combine(fx.DataDirectory, RemoteConfigService.ActivatedFileName), content);

        using var service = NewService();

        Assert.Equal(RemoteConfigValueSource.Default, service.GetValue("AndroidTotalStage").Source);
        Assert.True(log.Contains(LogLevel.Warning, "are damaged"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_makes_the_service_unavailable()
    {
        var file = Path.Combine(fx.DataDirectory, "a-file");
        File.WriteAllText(file, "");
        using var service = new HttpRemoteConfigService(fx.Host.Options with { DataDirectory = Path.Combine(file, "sub") });

        Assert.Equal(DependencyStatus.UnavailableStorage, Finish(service.CheckAndFixDependenciesAsync()));
        using var usable = new HttpRemoteConfigService(fx.Host.Options);
        Assert.Equal(DependencyStatus.Available, Finish(usable.CheckAndFixDependenciesAsync()));
    }
}
