namespace Pathway.Ui.Graphics;

/// <summary>Bytes that could not be decoded into a <see cref="Texture"/>; the message says why.</summary>
public sealed class TextureDecodeException : Exception
{
    /// <summary>Creates the exception.</summary>
    public TextureDecodeException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
