using Microsoft.Win32.SafeHandles;
using Mono.Unix.Native;

namespace Quibbo.Engine.Storage;

/// <summary>
/// Reads a data file whole, but only a regular file and never more than a cap. The size a file
/// reports cannot be trusted for this: devices and pipes report 0, and a pipe would block the
/// start until someone writes to it. So the file is opened without waiting, its type checked on
/// the open handle, and at most the cap plus one byte read.
/// </summary>
public static class BoundedFile
{
    /// <summary>
    /// The file's bytes. Throws <see cref="DamagedFileException"/> when it is not a regular file or
    /// holds more than <paramref name="maxBytes"/>; I/O failures throw as usual
    /// (<see cref="IOException"/>, <see cref="UnauthorizedAccessException"/>).
    /// </summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using var stream = OpenRegular(path);
        var result = new MemoryStream();
        var chunk = new byte[64 * 1024];
        long total = 0;
        while (total <= maxBytes)
        {
            int want = (int)Math.Min(chunk.Length, maxBytes + 1 - total);
            int n = stream.Read(chunk, 0, want);
            if (n == 0) break;
            result.Write(chunk, 0, n);
            total += n;
        }
        if (total > maxBytes) throw new DamagedFileException($"the file holds more than {maxBytes} bytes, far more than one of ours");
        return result.ToArray();
    }

    private static FileStream OpenRegular(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            // No pipes or devices live among plain files there.
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        }
        int fd = Syscall.open(path, OpenFlags.O_RDONLY | OpenFlags.O_NONBLOCK | OpenFlags.O_CLOEXEC);
        if (fd < 0) throw Failure(Stdlib.GetLastError(), path);
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            if (Syscall.fstat(fd, out var status) != 0) throw Failure(Stdlib.GetLastError(), path);
            var kind = status.st_mode & FilePermissions.S_IFMT;
            if (kind != FilePermissions.S_IFREG) throw new DamagedFileException($"not a regular file ({Describe(kind)})");
            return new FileStream(handle, FileAccess.Read, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static string Describe(FilePermissions kind) => kind switch
    {
        FilePermissions.S_IFDIR => "a folder",
        FilePermissions.S_IFCHR => "a character device",
        FilePermissions.S_IFBLK => "a block device",
        FilePermissions.S_IFIFO => "a pipe",
        FilePermissions.S_IFSOCK => "a socket",
        _ => "not a plain file",
    };

    private static Exception Failure(Errno errno, string path)
    {
        string message = $"cannot open '{path}': {Stdlib.strerror(errno)}";
        return errno switch
        {
            Errno.ENOENT => new FileNotFoundException(message, path),
            Errno.ENOTDIR => new DirectoryNotFoundException(message),
            Errno.EACCES or Errno.EPERM => new UnauthorizedAccessException(message),
            _ => new IOException(message),
        };
    }
}
