/*
 * Tests that buttons play the click sound and that the sound settings act on playback. The button
 * test builds each registered template under the canvas of a scene without a server, presses its
 * buttons one by one and asks the sound manager whether the click is playing. The settings test
 * changes volume and mute through SoundSettings and the preferences, and reads the effect back
 * from the sound manager.
 */
using System.Reflection;
using Pathway.Module.Host;
using Pathway.Module.Host.Sound;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Module.Tests.Host;

public class ButtonClickSoundTests
{
    /// <summary>
    /// Passes field names and not the templates themselves, so that each template is its own named
    /// test case. The test looks the template up again through the same method, so each name is
    /// found.
    /// </summary>
    public static TheoryData<string> TemplateNames => new(Templates().Keys);

    /// <summary>Every button of a template, pressed, plays the click (whatever the button then does).</summary>
    [Theory]
    [MemberData(nameof(TemplateNames))]
    public void Every_button_of_the_template_plays_the_click(string name)
    {
        using var scene = ModuleScene.WithoutServer();
        scene.Step();
        var sounds = scene.Controller.soundManager;
        var root = Templates()[name].Build(scene.Controller);
        root.SetParent(scene.Ui.Canvas, false);
        // The list is fixed before the first press, because a press may add or remove nodes while
        // the loop runs.
        var buttons = Buttons(root).ToList();
        var silent = new List<string>();
        foreach (var button in buttons)
        {
            // Silences the click of the previous button, which would otherwise count for this one.
            sounds.StopAllSound("");
            button.Interactable = true;
            // Activates the button and its ancestors up to the canvas, since a template may start
            // with parts hidden. This is repeated for each button because an earlier press may
            // have hidden them again.
            for (var node = button.Node; node is not null && node != scene.Ui.Canvas; node = node.Parent)
            {
                node.SetActive(true);
            }

            try
            {
                button.Press();
            }
            catch (Exception)
            {
                // What the button does next needs a loaded screen; the sound comes first either way.
            }

            if (!sounds.CheckPlayingSound(GeneratedSounds.CLICK))
            {
                silent.Add(button.Node.Name);
            }
        }

        Assert.True(silent.Count == 0, $"{name}: buttons without the click: {string.Join(", ", silent)}");
    }

    [Fact]
    public void The_sound_setting_mutes_or_scales_every_sound_and_is_kept_in_the_preferences()
    {
        using var scene = ModuleScene.WithoutServer();
        scene.Step();
        var sounds = scene.Controller.soundManager;
        var settings = new SoundSettings(scene.Ui.Preferences) { VolumePercent = 50 };
        // The play methods return a positive number when a sound starts and 0 when sound is off,
        // which the assertions here rely on.
        Assert.True(sounds.PlayClick() > 0);
        Assert.Equal(0.3f, sounds.GetAudioSourceById(GeneratedSounds.CLICK)!.Volume, 3);

        sounds.StopAllSound("");
        settings.Enabled = false;
        Assert.Equal(0, sounds.PlayWhoosh());
        Assert.False(sounds.CheckPlayingSound(GeneratedSounds.WHOOSH));
        // The default passed is 1, so reading 0 proves that the setting was really stored.
        Assert.Equal(0, scene.Ui.Preferences.GetInt(SoundSettings.ENABLED_KEY, 1));

        settings.Enabled = true;
        // Writes an out-of-range volume past the setter, straight into the preferences; the getter
        // has to limit it to 100 on reading.
        scene.Ui.Preferences.SetInt(SoundSettings.VOLUME_KEY, 400);
        Assert.Equal(100, settings.VolumePercent);
        Assert.True(sounds.PlayChime() > 0);
    }

    /// <summary>
    /// Walks the whole tree without regard to active state, so buttons in hidden parts are tested
    /// too.
    /// </summary>
    private static IEnumerable<Button> Buttons(Node node) =>
        node.Components.OfType<Button>().Concat(node.Children.SelectMany(Buttons));

    /// <summary>
    /// Creates a fresh set of templates on each call and leaves out fields that CreateAll does not
    /// fill.
    /// </summary>
    private static Dictionary<string, ViewTemplate> Templates()
    {
        var templates = ModuleTemplates.CreateAll();
        return typeof(ModuleTemplates).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(ViewTemplate) && f.GetValue(templates) is not null)
            .ToDictionary(f => f.Name, f => (ViewTemplate)f.GetValue(templates)!);
    }
}
