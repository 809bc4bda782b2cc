/*
 * Runs the app with the parsed options and returns 0, or 1 when the scenes end up stranded or an
 * exception is caught.
 */
using Plumfeld.App;
using Plumfeld.App.Launch;
using Plumfeld.Core.Storage;
using Plumfeld.Desktop;
using Plumfeld.Engine.Content;

return CommandLine.Run(args, options =>
{
    var log = new ErrorLog(Console.Error);
    TaskScheduler.UnobservedTaskException += (_, dropped) => log.Write(dropped.Exception.Message, dropped.Exception);
    try
    {
        var settings = AppSettings.Load(options.SettingsFile);
        using var data = DataFolder.Claim(options.DataFolder);
        log.File = data[ErrorLog.FileName];

        // Disposal runs in reverse, so the app goes first, while its host and data folder still
        // exist.
        using var host = new SdlHost(PlumfeldApp.Name, options.Window);
        using var app = new PlumfeldApp(host, options, settings, data, log);
        app.Start();
        host.Run(app.Stage);
        return app.Stage.Scenes.IsStranded ? 1 : 0;
    }
    catch (Exception exception)
    {
        // A foreseen failure logs its message alone; any other also puts the exception's full text
        // in the file.
        var isForeseen = exception is SettingsException or StorageException or HostException or ContentException;
        log.Write(exception.Message, isForeseen ? null : exception);
        return 1;
    }
});
