/*
 * Keeps loaded pictures in two layers: encoded bytes as files in CacheDirectory, and decoded
 * textures in the nested MemoryCache. Load asks the memory layer first; the background fetch then
 * tries the disk and writes a download back once it has decoded. Both layers evict the least
 * recently used entry, judged by file write time on disk and by list order in memory. _diskGate
 * serialises the file work, while MemoryCache locks its own map.
 */
using System.Security.Cryptography;
using System.Text;
using Pathway.Ui.Graphics;

namespace Pathway.Ui.Platform;

public sealed partial class ImageDownloader
{
    private readonly object _diskGate = new();

    /// <summary>The default disk-cache folder: the user's data folder, "Pathway/images".</summary>
    public static string DefaultCacheDirectory() =>
        Path.Combine(Path.GetDirectoryName(JsonFilePreferences.DefaultPath())!, "images");

    /// <summary>
    /// Hashing turns a URL of any length or characters into a fixed name of 64 hex digits plus
    /// ".img". Null means the disk cache is off.
    /// </summary>
    private string? DiskPath(string key)
    {
        if (CacheDirectory == null)
        {
            return null;
        }

        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key))).ToLowerInvariant();
        return Path.Combine(CacheDirectory, hash + ".img");
    }

    private byte[]? ReadDiskCache(string key)
    {
        var path = DiskPath(key);
        if (path == null)
        {
            return null;
        }

        lock (_diskGate)
        {
            if (!File.Exists(path))
            {
                return null;
            }

            try
            {
                var bytes = File.ReadAllBytes(path);
                // Moving the write time to now marks the file as recently used, since
                // TrimDiskCache deletes by that time.
                File.SetLastWriteTimeUtc(path, _clock.GetUtcNow().UtcDateTime);
                return bytes;
            }
            catch (IOException)
            {
                // A failed read counts as a miss, so the fetch goes to the source.
                return null;
            }
        }
    }

    private void WriteDiskCache(string key, byte[] bytes)
    {
        var path = DiskPath(key);
        // A picture larger than the whole cap could only be trimmed away again, along with the
        // others.
        if (path == null || bytes.LongLength > MaxDiskBytes)
        {
            return;
        }

        lock (_diskGate)
        {
            try
            {
                Directory.CreateDirectory(CacheDirectory!);
                // Writing aside and then renaming keeps a half-written picture from appearing
                // under the .img name that readers look for.
                var tmp = path + ".tmp";
                File.WriteAllBytes(tmp, bytes);
                File.Move(tmp, path, overwrite: true);
                File.SetLastWriteTimeUtc(path, _clock.GetUtcNow().UtcDateTime);
                TrimDiskCache();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _log.Warn($"Picture cache write failed: {ex.Message}");
            }
        }
    }

    /// <summary>
    /// Needs _diskGate held. With a cap of 100 and files of 60, 30 and 20 from oldest to newest,
    /// the total of 110 loses the 60 and stops at 50.
    /// </summary>
    private void TrimDiskCache()
    {
        var files = new DirectoryInfo(CacheDirectory!).GetFiles("*.img");
        var total = files.Sum(f => f.Length);
        if (total <= MaxDiskBytes)
        {
            return;
        }

        foreach (var f in files.OrderBy(f => f.LastWriteTimeUtc).ThenBy(f => f.Name, StringComparer.Ordinal))
        {
            if (total <= MaxDiskBytes)
            {
                break;
            }

            total -= f.Length;
            f.Delete();
        }
    }

    /// <summary>Total size of the disk cache in bytes.</summary>
    public long DiskCacheSize()
    {
        if (CacheDirectory == null || !Directory.Exists(CacheDirectory))
        {
            return 0;
        }

        lock (_diskGate)
        {
            return new DirectoryInfo(CacheDirectory).GetFiles("*.img").Sum(f => f.Length);
        }
    }

    /// <summary>A small least-recently-used map of textures.</summary>
    private sealed class MemoryCache(int capacity)
    {
        /// <summary>
        /// Map and list share their nodes and must change together under the lock on _map. The
        /// front of _order is the most recently used; the key in the node lets eviction find its
        /// map entry.
        /// </summary>
        private readonly Dictionary<string, LinkedListNode<(string Key, Texture Texture)>> _map = new(StringComparer.Ordinal);
        private readonly LinkedList<(string Key, Texture Texture)> _order = new();

        public int Count
        {
            get
            {
                lock (_map)
                {
                    return _map.Count;
                }
            }
        }

        public bool TryGet(string key, out Texture texture)
        {
            lock (_map)
            {
                if (_map.TryGetValue(key, out var node))
                {
                    _order.Remove(node);
                    _order.AddFirst(node);
                    texture = node.Value.Texture;
                    return true;
                }
            }

            texture = null!;
            return false;
        }

        public void Add(string key, Texture texture)
        {
            lock (_map)
            {
                if (_map.Remove(key, out var old))
                {
                    _order.Remove(old);
                }

                _map[key] = _order.AddFirst((key, texture));
                // At least the entry just added stays, even with a capacity of 0 or less.
                while (_map.Count > Math.Max(1, capacity))
                {
                    var last = _order.Last!;
                    _order.RemoveLast();
                    _map.Remove(last.Value.Key);
                }
            }
        }

        public void Clear()
        {
            lock (_map)
            {
                _map.Clear();
                _order.Clear();
            }
        }
    }
}
