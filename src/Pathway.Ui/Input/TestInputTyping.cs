
namespace Pathway.Ui.Input;

/// <summary>Typing for synthetic input: characters go through the same text events a keyboard produces.</summary>
public static class TestInputTyping
{
    /// <summary>Queues one frame that types <paramref name="text"/> (every code point, non-ASCII included).</summary>
    public static TestInputSource Type(this TestInputSource input, string text)
    {
        var events = new List<InputEvent>();
        foreach (var rune in text.EnumerateRunes())
        {
            events.Add(InputEvent.Text(rune.Value));
        }

        return input.Frame([.. events]);
    }

    /// <summary>Presses and releases a key <paramref name="times"/> times, one press per frame.</summary>
    public static TestInputSource PressKey(this TestInputSource input, Key key, int times)
    {
        for (var i = 0; i < times; i++)
        {
            input.PressKey(key);
        }

        return input;
    }
}
