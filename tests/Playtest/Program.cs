/*
 * Runs the playtests from the command line: a root command holds eight subcommands, each built by
 * its own function. Such a function makes its options, lists them in a command, and sets an action
 * that hands the parsed values to the class that does the work. Nothing plays while the commands
 * are built, only once parsing has picked one. The action's number is the exit code; all but the
 * monkey's get theirs from Judge, which gives 0 for a run that returns and 1 for the failures it
 * knows.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Plumfeld.App.Launch;
using Plumfeld.Core.Device;
using Plumfeld.Core.Storage;
using Plumfeld.Playtesting;
using Plumfeld.Playtesting.Commands;

return CommandLine.Invoke(
    new RootCommand("Plays Plumfeld without a window.")
    {
        PlayCommand(), TourCommand(), MonkeyCommand(), BenchCommand(), DrawingsCommand(),
        FirstRunCommand(), KillCommand(), EarnCommand(),
    },
    args);

static Command PlayCommand()
{
    // The fallbacks for the window and the clock come from the options record, so a change of
    // default there reaches this command too; the help text spells the window's size out and must
    // be changed by hand.
    var defaults = new PlaytestOptions();
    var script = new Argument<string>("SCRIPT")
    {
        Description = "A file, or - for the input, with one command a line: wait SECONDS, until NAME, tap NAME, "
            + "tap X Y, drag X Y X Y ..., type TEXT, away 3h, restart, shot FILE, list.",
    };
    var (data, settings) = (CommandLine.DataOption(), CommandLine.SettingsOption());
    var (window, seed) = (CommandLine.WindowOption("The window's size; 1920x1080 if left out."), SeedOption());
    var now = new Option<string?>("--now") { HelpName = "TIME", Description = "The wall clock at the start, in UTC." };

    // An option counts only if it is in this list, and the action looks its value up by the same
    // object, so a new one must be created, listed here and read below.
    var command = new Command("play", "Plays a script.") { script, data, window, seed, now, settings };
    command.SetAction(given => Judge(() =>
    {
        var file = given.GetRequiredValue(script);
        // The whole script is read before the app is built, so a missing file ends the run without
        // a launch, and with - nothing plays until the input closes.
        var lines = (file == "-" ? Console.In.ReadToEnd() : File.ReadAllText(file)).Split('\n');
        // Without --now the clock starts at the record's default. A time with no offset is read as
        // UTC and one with an offset is converted, so 14:00+02:00 starts the clock at 12:00. Text
        // that is no time throws FormatException, which Judge reports.
        using var app = new Playtest(new PlaytestOptions
        {
            DataFolder = given.GetValue(data),
            Window = given.GetValue(window) ?? defaults.Window,
            Seed = given.GetValue(seed),
            SettingsFile = given.GetValue(settings),
            UtcNow = given.GetValue(now) is { } time
                ? DateTime.Parse(time, null, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal)
                : defaults.UtcNow,
        });
        Script.Play(app.Launch(), lines, Console.Out);
        app.Quit();
    }));
    return command;
}

static Command TourCommand()
{
    var folder = new Argument<string>("DIR");
    var language = new Option<string>("--language") { DefaultValueFactory = _ => "en" };
    language.AcceptOnlyFromAmong([.. LanguageManager.Codes]);

    var puppy = new Option<bool>("--puppy") { Description = "Only the strips of the puppy's clips." };
    var reader = new Option<bool>("--reader") { Description = "Only the reader's screens." };
    var books = new Option<bool>("--books") { Description = "Every page of every book, in its longest language." };
    var colouring = new Option<bool>("--colouring") { Description = "Only the colouring game's screens." };
    var letters = new Option<bool>("--letters") { Description = "Only the letter game's screens." };
    var words = new Option<bool>("--words") { Description = "Only the word game's screens." };
    var hidden = new Option<bool>("--hidden") { Description = "Only the seek game's screens." };
    var cameraView = new Option<bool>("--camera") { Description = "Only the camera view's screens." };
    var window = CommandLine.WindowOption("Only this size, such as 2560x1080, in place of the usual two.");

    var command = new Command("tour", "Takes a picture of every screen and popup, at two sizes.")
    {
        folder, language, puppy, reader, books, colouring, letters, words, hidden, cameraView, window,
    };
    // The first match wins: --puppy beats --books, and both beat the rest. Those two pass on only
    // the folder, so --language and --window change nothing with them, while Tour.Take gets the
    // other switches together.
    command.SetAction(given => Judge(
        given.GetValue(puppy) ? () => Tour.TakePuppy(given.GetRequiredValue(folder))
        : given.GetValue(books) ? () => Tour.TakeBooks(given.GetRequiredValue(folder))
        : () => Tour.Take(
            given.GetRequiredValue(folder),
            given.GetRequiredValue(language),
            given.GetValue(reader),
            given.GetValue(colouring),
            given.GetValue(letters),
            given.GetValue(words),
            given.GetValue(hidden),
            given.GetValue(cameraView),
            given.GetValue(window))));
    return command;
}

static Command MonkeyCommand()
{
    var seeds = new Option<IReadOnlyList<int>>("--seeds")
    {
        HelpName = "N|A-B",
        Description = "One seed or a range of them; the same seed gives the same run.",
        CustomParser = SeedRange,
        DefaultValueFactory = _ => [1],
    };
    var minutes = new Option<double>("--minutes") { HelpName = "M", Description = "Simulated time for each seed." };
    minutes.DefaultValueFactory = _ => 5;
    var together = new Option<int>("--together") { HelpName = "N", Description = "Seeds played at once." };
    together.DefaultValueFactory = _ => 1;
    var scenesOnly = new Option<bool>("--scenes-only")
    {
        Description = "Asks only that every scene be reached, not every place within them.",
    };

    var command = new Command(
        "monkey", "Plays at random from several saves, and fails unless the seeds between them go everywhere.")
    {
        seeds, minutes, together, scenesOnly,
    };
    // The verdict comes back as a bool, so it becomes the exit code here: Judge would answer 0
    // even for a run that returned false.
    command.SetAction(given =>
        Monkey.RunSeeds(
            given.GetRequiredValue(seeds),
            given.GetValue(minutes),
            given.GetValue(together),
            Console.Out,
            given.GetValue(scenesOnly)) ? 0 : 1);
    return command;
}

static IReadOnlyList<int> SeedRange(ArgumentResult given)
{
    // A single seed is a range with equal ends: 7 splits into one piece, which is both ends[0] and
    // ends[^1], while 1-20 gives 1 and 20. Only the first dash divides, so -5 has an empty first
    // end and is turned down, as is 5-3, whose last is below its first.
    var ends = given.Tokens.Single().Value.Split('-', 2);
    if (!int.TryParse(ends[0], CultureInfo.InvariantCulture, out var first)
        || !int.TryParse(ends[^1], CultureInfo.InvariantCulture, out var last) || last < first)
    {
        // The error makes the parse fail, so the empty list is only something to return and no run
        // starts with it.
        given.AddError("--seeds takes a seed, such as 7, or a range, such as 1-20.");
        return [];
    }

    // Both ends count, hence the 1 added: 3-5 asks for 5 - 3 + 1 = 3 seeds.
    return [.. Enumerable.Range(first, last - first + 1)];
}

static Command BenchCommand()
{
    var colouring = new Option<bool>("--colouring") { Description = "Only the colouring game." };
    var letters = new Option<bool>("--letters") { Description = "Only the letter game." };
    var words = new Option<bool>("--words") { Description = "Only the word game." };
    var hidden = new Option<bool>("--hidden") { Description = "Only the seek game." };
    var camera = new Option<bool>("--camera") { Description = "Only the camera view, and its tracker alone." };
    var queue = new Option<bool>("--queue") { Description = "Only the pet room, plain and with 10,000 events queued." };
    var only = new Option<string?>("--only") { HelpName = "SCENE", Description = "Only the scenes whose names begin so." };
    var sampling = new Option<bool>("--allocations")
    {
        Description = "Adds the kinds of object that each scene allocated most, sampled; the sampling allocates too.",
    };
    var app = new Option<string?>("--app")
    {
        HelpName = "DIR",
        Description = "Instead, the built app in this folder, in a window on the current X display: its start, memory and CPU.",
    };
    var command = new Command("bench", "Times each scene in motion, and prints one JSON line for each.")
    {
        colouring, letters, words, hidden, camera, queue, only, sampling, app,
    };
    // Picks one benchmark, then calls it with a new sheet. The first match wins, from --app down
    // to --queue, and Bench.Run is left when none is given; the cast gives the whole chain its
    // delegate type. The --app choice ignores the sheet, so --only and --allocations change
    // nothing there.
    command.SetAction(given => Judge(() => (given.GetValue(app) is { } folder ? _ => Bench.InWindow(Console.Out, folder)
        : given.GetValue(colouring) ? Bench.Colouring
        : given.GetValue(letters) ? Bench.Letters
        : given.GetValue(words) ? Bench.Words
        : given.GetValue(hidden) ? Bench.Hidden
        : given.GetValue(camera) ? Bench.Camera
        : given.GetValue(queue) ? Bench.Queue
        : (Action<BenchSheet>)Bench.Run)(new BenchSheet(Console.Out, given.GetValue(only), given.GetValue(sampling)))));
    return command;
}

static Command DrawingsCommand()
{
    var folder = new Argument<string>("DIR");
    var ids = new Argument<string[]>("ID") { Arity = ArgumentArity.OneOrMore, Description = "An id, or its start and *." };
    var width = new Option<int>("--width") { HelpName = "PIXELS", DefaultValueFactory = _ => 1200 };
    // The folder must stand before the ids, because ID takes the arguments that follow: "drawings
    // out kite ball" saves two ids to the folder out.
    var command = new Command("drawings", "Saves packed pictures as PNG files, and a sheet of them.") { folder, ids, width };
    command.SetAction(given => Judge(() => Console.WriteLine(string.Join(' ', Drawings.Save(
        given.GetRequiredValue(folder), given.GetRequiredValue(ids), given.GetValue(width))))));
    return command;
}

static Command FirstRunCommand()
{
    var window = CommandLine.WindowOption("The window's size; 1920x1080 if left out.");
    var places = new Option<bool>("--places")
    {
        Description = "Lists what is on the screen at each stop, for a run in a real window to find its way by.",
    };
    var command = new Command("first-run", "Plays a fresh install by taps, from the consent to a book and a game.")
    {
        window, places,
    };
    command.SetAction(given => Judge(() =>
    {
        var options = new PlaytestOptions { Window = given.GetValue(window) ?? new PlaytestOptions().Window };
        // A null writer means that no places are listed. The stops are printed only if Play
        // returns, so a failed run shows just Judge's message.
        var passed = FirstRun.Play(options, given.GetValue(places) ? Console.Out : null);
        Console.WriteLine($"Passed through: {string.Join(", ", passed)}");
    }));
    return command;
}

static Command KillCommand()
{
    var seed = SeedOption();
    var rounds = new Option<int>("--rounds") { HelpName = "N", DefaultValueFactory = _ => 200 };
    var app = new Option<string?>("--app")
    {
        HelpName = "DIR",
        Description = "Instead, the built app in this folder, in a window on the current X display, tapped to save.",
    };
    var command = new Command("kill", "Kills the app again and again while it saves, and checks its save each time.")
    {
        rounds, seed, app,
    };
    command.SetAction(given => Judge(() =>
    {
        if (given.GetValue(app) is { } folder)
        {
            WindowKills.Run(folder, given.GetValue(rounds), given.GetValue(seed), Console.Out);
        }
        else
        {
            Kills.Run(given.GetValue(rounds), given.GetValue(seed), Console.Out);
        }
    }));
    return command;
}

static Command EarnCommand()
{
    var folder = new Argument<string>("DIR");
    var seed = SeedOption();
    var command = new Command("earn", "Earns and spends coins in the pet room, saying each count as it is saved.")
    {
        folder, seed,
    };
    command.SetAction(given => Judge(() => Kills.Earn(given.GetRequiredValue(folder), given.GetValue(seed), Console.Out)));
    return command;
}

// Each call makes a new option, so play, kill and earn have one each and must keep it in a
// variable to read its value back.
static Option<int> SeedOption() =>
    new("--seed") { HelpName = "N", Description = "The same seed gives the same run.", DefaultValueFactory = _ => 1 };

// Turns a playtest's outcome into an exit code. The filter takes five kinds of failure and those
// derived from them, such as a missing script file, which is an IOException. Another exception is
// not caught here and goes on to the caller.
static int Judge(Action playtest)
{
    try
    {
        playtest();
        return 0;
    }
    catch (Exception failure) when (failure
        is PlaytestException or SettingsException or StorageException or IOException or FormatException)
    {
        Console.Error.WriteLine($"playtest: {failure.Message}");
        // Only a PlaytestException that wraps a cause gets this second part: the cause in full,
        // with its type and stack trace, since the message alone would not show where it arose.
        if (failure is PlaytestException { InnerException: { } cause })
        {
            Console.Error.WriteLine(cause);
        }

        return 1;
    }
}
