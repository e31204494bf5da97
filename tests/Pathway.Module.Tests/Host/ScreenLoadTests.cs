/*
 * Checks which replies ScreenLoad takes as usable and that an answer to a superseded opening never
 * reaches the step's handler. One test passes JSON through the reader and ScreenLoad.Record
 * without a scene; the other starts the same load twice against a delayed server reply. Two small
 * private types serve as the load's owner and its failure display.
 */
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Server.Faults;
using Pathway.Ui.Nodes;
using Xunit;

namespace Pathway.Module.Tests.Host;

public class ScreenLoadTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData("""{"type":"MESSAGE","data":{"user":{"email":"a@b.c"}}}""", false)]
    [InlineData("""{"type":"DATA"}""", false)]
    [InlineData("""{"type":"DATA","data":{}}""", false)]
    [InlineData("""{"type":"DATA","data":{"user":{"email":"a@b.c"}}}""", true)]
    public void Only_a_data_reply_that_carries_the_record_is_usable(string? json, bool usable)
    {
        var answer = json is null ? null : JsonRecords.Read<ReturnedMessage>(json);

        Assert.Equal(usable, ScreenLoad.Record(answer, d => d.user) is not null);
    }

    [Fact]
    public async Task Answers_of_an_earlier_opening_are_dropped()
    {
        await using var scene = await ModuleScene.StartAsync();
        // Holds the profile reply back, so the first opening is still unanswered when the second
        // one starts.
        scene.Server.Faults.Add(FaultRule.Parse("/api/v1/users/profile=delay:300"));
        scene.Step();
        scene.Launch("no_screen", "demo");
        var owner = scene.Ui.Canvas.AddChild(new Node("owner")).AddComponent(new Owner());
        var failures = new Failures();
        var load = new ScreenLoad(owner, () => scene.Controller, "Test load", failures);
        var heard = new List<int>();
        var done = false;
        // Sending clears the shared done flag, so each opening has to wait for a reply of its own.
        LoadStep Profile() => new("profile", () => done, () =>
        {
            done = false;
            load.Get("profile", DataBaseController.CHILL_CORNER_USER_PROFILE_URI, scene.Controller.dataNative.token, _ =>
            {
                heard.Add(load.Opening);
                done = true;
            });
        });

        load.Start([Profile()]);
        load.Start([Profile()]);
        var db = scene.Controller.dataBaseController;
        // Waiting for done alone could end before the other request finishes, and a stale answer
        // arriving later would go unnoticed.
        Assert.True(scene.StepUntil(() => done && !scene.Ui.Routines.HasRoutines(db)), "The second opening was not answered.");

        // The handler notes the opening current at reply time, so a stale answer would show as a
        // second entry, not as another number.
        Assert.Equal([load.Opening], heard);
        Assert.Empty(failures.Shown);
    }

    private sealed class Owner : Component
    {
    }

    private sealed class Failures : ILoadFailureView
    {
        public List<IReadOnlyList<string>> Shown { get; } = [];

        public void Show(ScreenLoad load, IReadOnlyList<string> failedSteps) => Shown.Add(failedSteps);

        public void Hide(bool retrying)
        {
        }
    }
}
