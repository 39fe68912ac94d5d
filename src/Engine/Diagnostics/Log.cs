using System.Globalization;
using System.Text;
using Marblefall.Engine.Core;

namespace Marblefall.Engine.Diagnostics;

/// <summary>
/// The engine log: every line goes to the console (from <see cref="ConsoleLevel"/> up) and, once
/// <see cref="Configure"/> has named a data directory, to its log file. Messages are written as given (UTF-8), except that control characters are escaped
/// and very long messages cut (<see cref="LogText"/>), so each message is one line. The file stops growing at
/// <see cref="MaxFileBytes"/>, with a last line saying so; the console goes on. Safe to call from any thread.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly AsyncLocal<LogCapture?> CurrentCapture = new();
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);
    private static StreamWriter? file;
    private static string? fileDirectory;
    private static long fileBytes;

    /// <summary>Most bytes one run writes to its log file (the previous run's file is kept apart).</summary>
    internal static long MaxFileBytes { get; set; } = 4 * 1024 * 1024;

    /// <summary>Lines below this level are dropped everywhere, captures included.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>Whether lines go to the console; the file and captures get them either way.</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>Lines below this level stay off the console (the file and captures still get them).</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Debug;

    /// <summary>The open log file, or null while logging to the console only.</summary>
    public static string? FilePath
    {
        get { lock (Gate) return fileDirectory == null ? null : Path.Combine(fileDirectory, Product.LogFileName); }
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warn, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Sends the log to a file in <paramref name="dataDirectory"/> (null: console only). The previous file is
    /// kept as <see cref="Product.PreviousLogFileName"/>. Naming the directory already in use changes nothing; a directory
    /// that cannot be written leaves the log on the console, with a line saying so.
    /// </summary>
    public static void Configure(string? dataDirectory)
    {
        string? failure = null;
        lock (Gate)
        {
            var full = dataDirectory == null ? null : Path.GetFullPath(dataDirectory);
            if (full == fileDirectory) return;
            CloseFile();
            if (full == null) return;
            try
            {
                Directory.CreateDirectory(full);
                var path = Path.Combine(full, Product.LogFileName);
                if (File.Exists(path)) File.Move(path, Path.Combine(full, Product.PreviousLogFileName), overwrite: true);
                var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
                file = new StreamWriter(stream, Utf8NoBom) { AutoFlush = true };
                fileDirectory = full;
                fileBytes = 0;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = $"Log file in '{full}' cannot be opened ({e.Message}); logging to the console only.";
            }
        }
        if (failure != null) Warn(failure);
    }

    /// <summary>Starts collecting the lines logged on this flow of execution; dispose the result to stop.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture(CurrentCapture.Value);
        CurrentCapture.Value = capture;
        return capture;
    }

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        message = LogText.Clean(message ?? "");
        CurrentCapture.Value?.Add(level, message);

        if (WriteToConsole && level >= ConsoleLevel)
        {
            // Console writers are synchronized; the prefix keeps a level readable without a timestamp.
            if (level >= LogLevel.Error) Console.Error.WriteLine(ConsolePrefix(level) + message);
            else if (level == LogLevel.Info) Console.Out.WriteLine(message);
            else Console.Out.WriteLine(ConsolePrefix(level) + message);
        }

        if (file == null) return;
        lock (Gate)
        {
            if (file == null) return;
            try
            {
                var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
                var bytes = stamp.Length + FilePrefixLength + Utf8NoBom.GetByteCount(message) + 1;
                if (fileBytes + bytes > MaxFileBytes)
                {
                    file.Write(stamp);
                    file.Write(FilePrefix(LogLevel.Warn));
                    file.Write(string.Create(CultureInfo.InvariantCulture, $"The log file reached its limit of {MaxFileBytes} bytes; later lines go to the console only.\n"));
                    // The file stays named (FilePath) but takes no more lines this run.
                    file.Dispose();
                    file = null;
                    return;
                }
                file.Write(stamp);
                file.Write(FilePrefix(level));
                file.Write(message);
                file.Write('\n');
                fileBytes += bytes;
            }
            catch (IOException)
            {
                // A full or vanished disk must not take the game down with its log.
                CloseFile();
            }
        }
    }

    internal static void EndCapture(LogCapture capture, LogCapture? outer)
    {
        if (CurrentCapture.Value == capture) CurrentCapture.Value = outer;
    }

    private static void CloseFile()
    {
        try { file?.Dispose(); }
        catch (IOException) { }
        file = null;
        fileDirectory = null;
    }

    private static string ConsolePrefix(LogLevel level) => level switch
    {
        LogLevel.Debug => "[debug] ",
        LogLevel.Warn => "[warn] ",
        LogLevel.Error => "[error] ",
        _ => "",
    };

    private const int FilePrefixLength = 7;

    private static string FilePrefix(LogLevel level) => level switch
    {
        LogLevel.Debug => " DEBUG ",
        LogLevel.Info => " INFO  ",
        LogLevel.Warn => " WARN  ",
        _ => " ERROR ",
    };
}
