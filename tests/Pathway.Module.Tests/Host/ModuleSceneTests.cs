/*
 * Checks how a scene treats error lines when it ends. A routine that throws, or none, runs in a
 * scene without a server, and disposing must then pass or throw depending on what was declared
 * with ExpectError.
 */
using System.Collections;
using Xunit;
using Xunit.Sdk;

namespace Pathway.Module.Tests.Host;

public class ModuleSceneTests
{
    [Theory]
    [InlineData(true, null, "unexpected: Routine of")]
    [InlineData(true, "boom in a routine", null)]
    [InlineData(false, "boom in a routine", "expected but never logged: \"boom in a routine\"")]
    [InlineData(false, null, null)]
    public void An_error_line_the_test_did_not_declare_fails_the_scene_when_it_ends(bool throwInRoutine, string? expected, string? failure)
    {
        var scene = ModuleScene.WithoutServer();
        scene.Step();
        if (expected is not null)
        {
            scene.ExpectError(expected);
        }

        if (throwInRoutine)
        {
            scene.Controller.StartRoutine(Failing());
        }

        scene.Step(3);

        var thrown = Record.Exception(scene.Dispose);
        if (failure is null)
        {
            Assert.Null(thrown);
        }
        else
        {
            Assert.IsType<XunitException>(thrown);
            Assert.Contains(failure, thrown.Message);
        }
    }

    /// <summary>
    /// The first resume only yields; the throw comes on a later one, so the test steps three frames
    /// before it disposes the scene.
    /// </summary>
    private static IEnumerator Failing()
    {
        yield return null;
        throw new InvalidOperationException("boom in a routine");
    }
}
