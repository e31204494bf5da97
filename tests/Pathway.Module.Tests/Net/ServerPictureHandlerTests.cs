/*
 * Checks how ServerPictureHandler tells the server's own pictures from others, and that those load
 * only when the server's key matches the pin. The first test asks the handler directly; the second
 * puts it under the UI's image downloader and loads a picture from the reference server.
 */
using Pathway.Module.Net;
using Pathway.Module.Tests.Host;
using Pathway.Ui.Platform;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Module.Tests.Net;

public sealed class ServerPictureHandlerTests(ReferenceServerFixture fixture) : IClassFixture<ReferenceServerFixture>
{
    /// <summary>
    /// Scheme, host and port must all match, while the path and the case of the scheme do not
    /// matter: port 5444 or plain http makes the address foreign.
    /// </summary>
    [Theory]
    [InlineData("https://127.0.0.1:5443/media/avatar/1.png", true)]
    [InlineData("HTTPS://127.0.0.1:5443/other", true)]
    [InlineData("https://127.0.0.1:5444/media/avatar/1.png", false)]
    [InlineData("http://127.0.0.1:5443/media/avatar/1.png", false)]
    [InlineData("https://pictures.example/avatar.png", false)]
    public void Only_the_servers_own_origin_counts_as_a_server_picture(string url, bool expected)
    {
        using var handler = new ServerPictureHandler(() => "https://127.0.0.1:5443", () => "");
        Assert.Equal(expected, handler.IsServerPicture(new Uri(url)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Server_pictures_load_only_over_the_pinned_key(bool rightPin)
    {
        using var module = ModuleScene.WithoutServer();
        var pin = rightPin ? fixture.Server.KeyPin : Convert.ToBase64String(new byte[32]);
        var handler = new ServerPictureHandler(() => fixture.Domain, () => pin);
        // Replaces the downloader before the load starts, so the request goes through the handler
        // under test.
        module.Ui.Images = new ImageDownloader(module.Ui.MainThread, new HttpClient(handler), log: module.Log, clock: module.Ui.Clock);
        module.Step();
        var image = module.Ui.Canvas.AddChild(new Image("avatar"));
        var completed = false;

        module.Controller.StartLoadingSpriteFromUrl(fixture.Domain + "/media/offer/pronun_intro_1.png", image, () => completed = true);

        // Completion is reported for a refused picture too, so the wait ends in both cases and
        // only the sprite tells them apart.
        Assert.True(module.StepUntil(() => completed));
        Assert.Equal(rightPin, image.Sprite is not null);
        Assert.Equal(rightPin, module.Controller.textFb2 is not null);
    }
}
