using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Server;
using Pathway.Ui;
using Pathway.Ui.Graphics;
using Pathway.Ui.Platform;
using Pathway.Ui.Timing;

namespace MinimalHost;

/// <summary>
/// A host app in one file. It embeds the module headless against the reference server, opens the main arena on the
/// user's next stage, lets the user press Play, plays the stage itself when the module hands it over (3 stars, reported
/// to the server), relaunches the module and exits once the map is ready again.
/// </summary>
public static class Program
{
    public static async Task<int> Main()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pathway-minimal-host-" + Guid.NewGuid().ToString("N"));
        try
        {
            return await RunAsync(Console.Out, folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Runs the whole session; 0 when the map was ready again after the stage, 1 on a timeout.</summary>
    public static async Task<int> RunAsync(TextWriter output, string serverFolder, double timeoutSeconds = 60)
    {
        await using var server = await PathwayServer.StartAsync(new ServerOptions { DataFolder = serverFolder });
        var token = server.DevTokens["demo"];
        using var http = PinnedClient(server.KeyPin, token);
        var stage = JsonNode.Parse(await http.GetStringAsync(server.Domain + "/api/v1/stages/list-v2?limit=1"))!["data"]!["stages"]![0]!;
        output.WriteLine($"Next stage: {stage["_id"]} (display order {stage["display_order"]}).");

        var ui = new UiContext(new HeadlessPlatform(new Vector2(540, 960)), new HeadlessRenderer(),
            new ManualClock(DateTimeOffset.UtcNow), new ConsoleLog { MinimumLevel = LogLevel.Warning });
        var received = new Queue<ActionCallNativeData>();
        using var module = PathwayModule.Create(ui, json =>
        {
            // Called inside the module's send: note the action and answer it after the frame.
            output.WriteLine("host action: " + json);
            received.Enqueue(JsonRecords.Read<ActionCallNativeData>(json) ?? new ActionCallNativeData());
        }, new PathwayModuleOptions { Net = new NetSettings { ServerDomain = server.Domain, PubKey = server.KeyPin } });

        void Launch(string actionName, string actionKey = "") => module.Launch(new DataFromNative
        {
            actionName = actionName,
            actionKey = actionKey,
            token = token,
            language = "en",
            serverDomain = server.Domain,
        });

        Task<string>? report = null;
        bool played = false;
        int playShownFrames = 0;
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (DateTime.UtcNow < deadline)
        {
            ui.StepFrame();
            while (received.TryDequeue(out var action))
            {
                switch (action.actionName)
                {
                    case "unity_is_ready":
                        Launch("open_mainarena", stage["_id"]!.ToString());
                        break;
                    case "unity_loading_screen_ready" when played:
                        output.WriteLine("The map is ready again. Done.");
                        return 0;
                    case "click_play_stage_mainarena":
                        var body = $"{{\"stage_id\":\"{action.data?.id}\",\"star\":3,\"score\":100}}";
                        report = PostAsync(http, server.Domain + "/api/v1/host/stage-result", body);
                        break;
                }
            }

            if (report is { IsCompleted: true })
            {
                var progress = JsonNode.Parse(await report)?["data"]?["user_progress"]?["progress_mark"];
                output.WriteLine($"Reported 3 stars; the user's progress mark is now {progress}. Relaunching.");
                (report, played) = (null, true);
                Launch("open_mainarena");
            }

            // The user's part: once the stage popup has shown for half a second, press its Play button.
            if (!played && module.Controller.popupArea.Find("playBtn") is { ActiveInHierarchy: true } play && ++playShownFrames == 30)
            {
                ui.TestInput!.Tap(play);
            }

            Thread.Sleep(1);
        }

        output.WriteLine("Timed out before the map was ready again.");
        return 1;
    }

    /// <summary>An HTTP client that accepts only the server whose public key has the pin, and sends the user's token.</summary>
    private static HttpClient PinnedClient(string pin, string token)
    {
        var handler = new SocketsHttpHandler();
        handler.SslOptions.RemoteCertificateValidationCallback = (_, certificate, _, _) => ServerKeyPin.Matches(pin, certificate);
        var http = new HttpClient(handler) { Timeout = TimeSpan.FromSeconds(30) };
        http.DefaultRequestHeaders.Authorization = new("Bearer", token);
        return http;
    }

    private static async Task<string> PostAsync(HttpClient http, string url, string json)
    {
        using var response = await http.PostAsync(url, new StringContent(json, Encoding.UTF8, "application/json"));
        return await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync();
    }
}
