using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

// The league's store reads its key as the game reads its files, and so builds this file too, for itself alone.
#if LEAGUE_STORE
namespace Dolvane.Online.Store;
#else
namespace Dolvane.Engine.Storage;
#endif

/// <summary>What stands at a name of the data folder.</summary>
#if LEAGUE_STORE
internal
#else
public
#endif
enum EntryType
{
    Missing,
    File,
    Folder,
    Pipe,
    Device,
    Socket,
    Other,

    /// <summary>A link that leads, through other links, back to itself.</summary>
    Loop,
}

/// <summary>A name of the data folder holds something that the game cannot read or write as a file.</summary>
#if LEAGUE_STORE
internal
#else
public
#endif
class NotAFileException(string message) : IOException(message);

/// <summary>A regular file, but far longer than any file of the game: it was never written by the game as it stands.</summary>
#if LEAGUE_STORE
internal
#else
public
#endif
sealed class OversizedFileException(string message) : NotAFileException(message);

/// <summary>
/// Reads the files of the data folder as files and nothing else. A named pipe would hold the game until someone wrote to
/// it, a device could give bytes without end, and a link may lead anywhere on the machine: so a file is opened without
/// waiting, only a regular file is read, never more of it than it can honestly hold, and a mode is only ever set on the
/// very file that was opened, never through a link.
/// </summary>
#if LEAGUE_STORE
internal
#else
public
#endif
static partial class DataFile
{
    const string Libc = "libc";

    /// <summary>
    /// The whole of a regular file, where it is no longer than <paramref name="largest"/> bytes; a link is followed to read.
    /// With <paramref name="ownerOnly"/>, a file that others could read is kept to its owner, unless it was reached through
    /// a link, where the file is someone else's business.
    /// </summary>
    /// <exception cref="FileNotFoundException">Nothing is there, not even a link.</exception>
    /// <exception cref="NotAFileException">What is there is no regular file.</exception>
    /// <exception cref="OversizedFileException">It is longer than that.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static byte[] Read(string path, long largest, bool ownerOnly = false)
    {
        using var file = OpenRead(path, out var isLink);
        // A file of more than one name, a hard link, may be someone else's as much as it is the game's.
        if (ownerOnly && !isLink && !IsNamedElsewhere(file.SafeFileHandle))
            KeepToOwner(file.SafeFileHandle, path);

        var length = file.Length;
        if (length > largest)
            throw new OversizedFileException($"It is {SizeOf(length)}, far more than such a file ever holds.");

        // What was measured, and not a byte past it, even where the file grew meanwhile.
        var bytes = new byte[length];
        var read = 0;
        while (read < bytes.Length && file.Read(bytes, read, bytes.Length - read) is > 0 and var count)
            read += count;
        if (read == bytes.Length && file.ReadByte() >= 0)
            throw new NotAFileException("It grew while it was read, as no file of the game does.");
        return read == bytes.Length ? bytes : bytes[..read];
    }

    /// <summary>Whether the file has another name besides the one that it was opened by.</summary>
    static bool IsNamedElsewhere(SafeFileHandle file) => !OperatingSystem.IsWindows() && Unix.LinkCountOf(file) > 1;

    /// <summary>Takes from the file every right that others have to it, or says why it cannot.</summary>
    static partial void KeepToOwner(SafeFileHandle file, string path);

    /// <summary>
    /// Writes a file of the game's own whole, or not at all, in the place of whatever stood at the name: a link, a pipe or a
    /// file of someone else's is moved over, never written through. The bytes go to a <see cref="Draft"/> first, which then
    /// takes the name; with <paramref name="durable"/>, the folder's names are on the disk too before this returns, so
    /// that a power cut gives back either the file before or this one. A draft that cannot take the name is removed.
    /// </summary>
    /// <param name="replace">Whether a file that stands at the name gives way; where it does not, it is kept, and the move
    /// fails with an <see cref="IOException"/>.</param>
    /// <exception cref="IOException">The disk refused the file, or its name.</exception>
    public static void WriteWhole(string path, byte[] bytes, bool durable, bool ownerOnly = false, bool replace = true)
    {
        var (draft, _) = Draft(path, file => file.Write(bytes), durable, ownerOnly);
        try
        {
            File.Move(draft, path, overwrite: replace);
        }
        catch
        {
            Remove(draft);
            throw;
        }
        if (durable)
            SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>
    /// Writes what is to take the name into a new file beside it, <c>NAME.tmp</c>: whatever a crash or someone else left
    /// there goes first, a folder moved aside, so that the draft is a new file with a mode of its own. With
    /// <paramref name="ownerOnly"/>, no one else may read it even for the first instant; with <paramref name="durable"/>,
    /// it is on the disk before this returns (by <paramref name="sync"/>, <see cref="Sync"/> where none is given). A draft
    /// that could not be written whole is removed.
    /// </summary>
    /// <param name="asideWord">What the name of a folder moved aside from the draft's place says of it.</param>
    /// <returns>The draft's name, and the name that a folder in its place was moved to, where there was one.</returns>
    /// <exception cref="IOException">The disk refused the draft.</exception>
    public static (string Draft, string? SetAside) Draft(
        string path, Action<FileStream> write, bool durable, bool ownerOnly = false, Action<FileStream>? sync = null,
        string asideWord = "unused")
    {
        var draft = path + ".tmp";
        var aside = TypeOf(draft) is (EntryType.Folder, false) ? MoveAside(draft, asideWord) : null;
        File.Delete(draft);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var file = new FileStream(draft, options);
        try
        {
            using (file)
            {
                write(file);
                if (durable)
                    (sync ?? Sync)(file);
            }
        }
        catch
        {
            Remove(draft);
            throw;
        }
        return (draft, aside);
    }

    /// <summary>Removes a draft that is no file for anyone to find, where the disk lets it.</summary>
    static void Remove(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // One that stays is judged whole or not wherever it is read, and the next write removes it first.
        }
    }

    /// <summary>
    /// Writes out what the file holds and waits until the disk has it. The runtime's own flush says nothing where the disk
    /// refuses, so the system is asked itself, and its answer heard.
    /// </summary>
    /// <exception cref="IOException">The disk did not take it: what the file holds cannot be trusted.</exception>
    public static void Sync(FileStream file)
    {
        file.Flush();
        if (OperatingSystem.IsWindows())
            file.Flush(flushToDisk: true);
        else
            Unix.Sync(file.SafeFileHandle, file.Name, isFolder: false);
    }

    /// <summary>
    /// Waits until the disk has the names of the folder as they are now, so that a file moved into its place is found
    /// there after a power cut. Where the system cannot do that for a folder, as Windows, nothing is done.
    /// </summary>
    /// <exception cref="IOException">The disk did not take them.</exception>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        SafeFileHandle? handle;
        try
        {
            handle = Unix.Open(folder, followLinks: true);
        }
        catch (Exception error) when (error is UnauthorizedAccessException or FileNotFoundException)
        {
            // A folder that may not be read can still be written in; its names are then the system's to keep.
            return;
        }
        using (handle)
            Unix.Sync(handle!, folder, isFolder: true);
    }

    /// <summary>
    /// Whether the name stands for the very file that the handle holds open, and not for another made in its place since;
    /// a link is never followed. Windows removes no file that is held open, so there the name is enough.
    /// </summary>
    public static bool IsSameFile(SafeFileHandle handle, string path)
    {
        if (OperatingSystem.IsWindows())
            return File.Exists(path);
        return Unix.IdentityAt(path) is { } named && named == Unix.IdentityOf(handle);
    }

    /// <summary>What is at the name, a link taken for what it leads to, and whether it is a link. A link that leads nowhere is
    /// missing.</summary>
    public static (EntryType Type, bool IsLink) TypeOf(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            var isLink = new FileInfo(path).LinkTarget is not null;
            return (Directory.Exists(path) ? EntryType.Folder : File.Exists(path) ? EntryType.File : EntryType.Missing, isLink);
        }

        // Asked of the name, not of a handle, since opening a pipe to ask could wait for its writer.
        var own = Unix.ModeAt(path, followLinks: false);
        var ownIsLink = own is { } mode && Unix.IsLink(mode);
        var behind = ownIsLink ? Unix.ModeAt(path, followLinks: true) : own;
        return (behind is { } found ? Unix.TypeFrom(found) : EntryType.Missing, ownIsLink);
    }

    /// <summary>
    /// What stands at the name where it is something other than a regular file or a folder, such as "a named pipe" or "a link
    /// to a device"; null where nothing is there, or a file or a folder, or a link to one.
    /// </summary>
    public static string? Oddity(string path) => TypeOf(path) switch
    {
        // Whatever opened it to write would make a file wherever it leads.
        (EntryType.Missing, false) or (EntryType.File or EntryType.Folder, _) => null,
        (var type, var isLink) => What(type, isLink),
    };

    /// <summary>
    /// Moves whatever stands at the name, a file, a folder, a link or a pipe, to the first free name beside it that ends in
    /// the word and a number, so that nothing is destroyed that someone might still want.
    /// </summary>
    /// <returns>The name that it has now.</returns>
    public static string MoveAside(string path, string word)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.{word}{n}")
            .First(name => TypeOf(name) is (EntryType.Missing, false));
        if (TypeOf(path) is (EntryType.Folder, false))
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        return aside;
    }

    /// <summary>Refuses a name of the data folder that holds a link or anything but a regular file, so that it is never
    /// written through.</summary>
    /// <exception cref="NotAFileException">It is a link, a pipe or a device, or a link to one.</exception>
    public static void RequireFileOrNothing(string path)
    {
        if (Oddity(path) is { } oddity)
            throw new NotAFileException($"It is {oddity}, not a file.");
        if (TypeOf(path).IsLink)
            throw new NotAFileException("It is a link, and the game writes only to files of its own.");
    }

    /// <summary>What stands at a name, in words: "a named pipe", "a link to a folder", "a link that leads nowhere".</summary>
    public static string What(EntryType type, bool isLink) => (type, isLink) switch
    {
        // Whatever opened it to write would make a file wherever it leads.
        (EntryType.Missing, true) => "a link that leads nowhere",
        (EntryType.Missing, false) => "nothing",
        (EntryType.Loop, _) => "a link that leads round in a loop",
        (EntryType.File, false) => "a file",
        _ => (isLink ? "a link to " : "") + Describe(type),
    };

    static string Describe(EntryType type) => type switch
    {
        EntryType.File => "a file",
        EntryType.Pipe => "a named pipe",
        EntryType.Device => "a device",
        EntryType.Socket => "a socket",
        EntryType.Folder => "a folder",
        _ => "something else",
    };

    static string SizeOf(long bytes) => bytes >= 1_000_000 ? $"{bytes / 1_000_000} MB" : $"{bytes / 1000} KB";

    /// <summary>
    /// Opens a regular file to read. What is no file is told by its name and never opened, as opening a device can be an act
    /// of its own. The file is then opened without following a link where it is none, so that a mode set on the handle is
    /// set on the name's own file, and looked at again through the handle, in case something else was put in its place.
    /// </summary>
    static FileStream OpenRead(string path, out bool isLink)
    {
        if (OperatingSystem.IsWindows())
        {
            isLink = new FileInfo(path).LinkTarget is not null;
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        }

        (var type, isLink) = TypeOf(path);
        if (type != EntryType.File)
        {
            throw (type, isLink) switch
            {
                (EntryType.Missing, false) => new FileNotFoundException($"{path} is not there.", path),
                _ => new NotAFileException($"It is {What(type, isLink)}, not a file."),
            };
        }

        var handle = Unix.Open(path, followLinks: false);
        isLink |= handle is null;
        handle ??= Unix.Open(path, followLinks: true)!;
        try
        {
            if (Unix.TypeOf(handle) is not EntryType.File and var opened)
                throw new NotAFileException($"It is {What(opened, isLink)}, not a file.");
            return new FileStream(handle, FileAccess.Read, bufferSize: 1);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>The few calls that .NET does not make with the flags that the game needs.</summary>
    static partial class Unix
    {
        const int ELoopLinux = 40, ELoopMac = 62, ENoEnt = 2, ENotDir = 20, EAcces = 13, EPerm = 1;
        const int EIntr = 4, EBadF = 9, EInval = 22, ERoFs = 30;
        const int AtFdCwd = -100, AtSymlinkNoFollow = 0x100, AtEmptyPath = 0x1000, StatxType = 1, StatxLinkCount = 4, StatxNode = 0x100;
        /// <summary>What <see cref="ModeAt"/> gives for a name whose links lead round in a loop.</summary>
        const int LoopMode = -1;

        const int TypeMask = 0xF000, Fifo = 0x1000, CharDevice = 0x2000, Folder = 0x4000, BlockDevice = 0x6000,
            Regular = 0x8000, Link = 0xA000, Socket = 0xC000;

        /// <summary>A read-only handle that never waits on a pipe; null for a link where links are not followed.</summary>
        public static SafeFileHandle? Open(string path, bool followLinks)
        {
            var (noFollow, nonBlock, closeOnExec) = OperatingSystem.IsMacOS() ? (0x100, 0x4, 0x1000000)
                : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? (0x8000, 0x800, 0x80000)
                : (0x20000, 0x800, 0x80000);
            var fd = open(path, nonBlock | closeOnExec | (followLinks ? 0 : noFollow));
            if (fd >= 0)
                return new SafeFileHandle(fd, ownsHandle: true);

            var error = Marshal.GetLastPInvokeError();
            return error switch
            {
                ELoopLinux or ELoopMac when !followLinks => null,
                ENoEnt or ENotDir => throw new FileNotFoundException($"{path} is not there.", path),
                EAcces or EPerm => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
                _ => throw new IOException($"It cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}."),
            };
        }

        /// <summary>
        /// Asks the disk to keep what the handle holds. A file system that cannot be asked, or a folder on one, is no fault
        /// of the disk: for a file the flush that went before is all there is.
        /// </summary>
        public static void Sync(SafeFileHandle handle, string path, bool isFolder)
        {
            int error;
            do
                error = fsync(handle) == 0 ? 0 : Marshal.GetLastPInvokeError();
            while (error == EIntr);
            if (error is 0 or EInval or ERoFs || IsUnsupported(error) || (isFolder && error == EBadF))
                return;
            throw new IOException($"The disk did not keep {path}: {Marshal.GetPInvokeErrorMessage(error)}.");
        }

        /// <summary>Whether the error says that the call is not offered there; Linux has one number for it, macOS two.</summary>
        static bool IsUnsupported(int error) => OperatingSystem.IsMacOS() ? error is 45 or 102 : error == 95;

        public static EntryType TypeOf(SafeFileHandle handle) => TypeFrom(ModeIn(Status(handle)));

        /// <summary>How many names the file has; 1 where that cannot be told.</summary>
        public static int LinkCountOf(SafeFileHandle handle)
        {
            var buffer = Status(handle);
            // Linux's count is 32 bits wide, after the attributes; macOS's 16, right after the mode.
            return OperatingSystem.IsLinux()
                ? (BitConverter.ToInt32(buffer, 0) & StatxLinkCount) != 0 ? BitConverter.ToInt32(buffer, 16) : 1
                : BitConverter.ToUInt16(buffer, ModeOffset + 2);
        }

        static byte[] Status(SafeFileHandle handle)
        {
            var buffer = new byte[512];
            var found = OperatingSystem.IsLinux()
                ? statx(handle, "", AtEmptyPath, StatxType | StatxLinkCount, buffer)
                : fstat(handle, buffer);
            return found == 0 ? buffer
                : throw new IOException($"It cannot be looked at: {Marshal.GetLastPInvokeErrorMessage()}.");
        }

        /// <summary>The device and the number on it of the file that the handle holds.</summary>
        public static (ulong Device, ulong Node) IdentityOf(SafeFileHandle handle)
        {
            var buffer = new byte[512];
            var found = OperatingSystem.IsLinux()
                ? statx(handle, "", AtEmptyPath, StatxType | StatxNode, buffer)
                : fstat(handle, buffer);
            return found == 0 ? IdentityIn(buffer)
                : throw new IOException($"It cannot be looked at: {Marshal.GetLastPInvokeErrorMessage()}.");
        }

        /// <summary>The device and the number on it of what is at the name itself; null where nothing is.</summary>
        public static (ulong Device, ulong Node)? IdentityAt(string path)
        {
            var buffer = new byte[512];
            var found = OperatingSystem.IsLinux()
                ? statx(AtFdCwd, path, AtSymlinkNoFollow, StatxType | StatxNode, buffer)
                : lstat(path, buffer);
            if (found == 0)
                return IdentityIn(buffer);
            return Marshal.GetLastPInvokeError() is ENoEnt or ENotDir ? null
                : throw new IOException($"{path} cannot be looked at: {Marshal.GetLastPInvokeErrorMessage()}.");
        }

        /// <summary>
        /// Linux's own call has the number after the mode, and the device's two halves after the four times; macOS has its
        /// 32-bit device first, then on Intel processors a 32-bit number, and on others a 64-bit one after the mode and links.
        /// </summary>
        static (ulong Device, ulong Node) IdentityIn(byte[] buffer) => OperatingSystem.IsLinux()
            ? (((ulong)BitConverter.ToUInt32(buffer, 136) << 32) | BitConverter.ToUInt32(buffer, 140), BitConverter.ToUInt64(buffer, 32))
            : RuntimeInformation.ProcessArchitecture == Architecture.X64
                ? (BitConverter.ToUInt32(buffer, 0), BitConverter.ToUInt32(buffer, 4))
                : (BitConverter.ToUInt32(buffer, 0), BitConverter.ToUInt64(buffer, 8));

        /// <summary>The type and mode bits of what is at the name; null where nothing is, or a link leads nowhere.</summary>
        public static int? ModeAt(string path, bool followLinks)
        {
            var buffer = new byte[512];
            var found = OperatingSystem.IsLinux()
                ? statx(AtFdCwd, path, followLinks ? 0 : AtSymlinkNoFollow, StatxType, buffer)
                : followLinks ? stat(path, buffer) : lstat(path, buffer);
            if (found == 0)
                return ModeIn(buffer);

            var error = Marshal.GetLastPInvokeError();
            return error switch
            {
                ENoEnt or ENotDir => null,
                ELoopLinux or ELoopMac when followLinks => LoopMode,
                EAcces or EPerm => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
                _ => throw new IOException($"It cannot be looked at: {Marshal.GetPInvokeErrorMessage(error)}."),
            };
        }

        public static bool IsLink(int mode) => (mode & TypeMask) == Link;

        public static EntryType TypeFrom(int mode) => mode == LoopMode ? EntryType.Loop : (mode & TypeMask) switch
        {
            Regular => EntryType.File,
            Folder => EntryType.Folder,
            Fifo => EntryType.Pipe,
            CharDevice or BlockDevice => EntryType.Device,
            Socket => EntryType.Socket,
            _ => EntryType.Other,
        };

        /// <summary>
        /// Linux's own call has one layout on every processor: its mode follows the mask, the block size, the attributes, the
        /// link count, the owner and the group. On macOS the classic call has it after a 32-bit device number, and on Intel
        /// processors, whose plain symbol is the one of 32-bit file numbers, after such a number too.
        /// </summary>
        static int ModeIn(byte[] buffer) => BitConverter.ToUInt16(buffer, ModeOffset);

        static int ModeOffset => OperatingSystem.IsLinux() ? 28 : RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 8 : 4;

        [LibraryImport(Libc, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int open(string path, int flags);

        [LibraryImport(Libc, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int statx(int folder, string path, int flags, int mask, byte[] buffer);

        [LibraryImport(Libc, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int statx(SafeFileHandle handle, string path, int flags, int mask, byte[] buffer);

        [LibraryImport(Libc, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int lstat(string path, byte[] buffer);

        [LibraryImport(Libc, SetLastError = true)]
        private static partial int fstat(SafeFileHandle handle, byte[] buffer);

        [LibraryImport(Libc, SetLastError = true)]
        private static partial int fsync(SafeFileHandle handle);

        [LibraryImport(Libc, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int stat(string path, byte[] buffer);
    }
}
