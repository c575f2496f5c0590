/*
 * Builds the command line of the tools and runs the chosen command. Each command pairs its
 * arguments and options with an action that reads the parsed values and hands them to Gallery,
 * Bench, Soak or Economy. The line is parsed first and run only if no errors remain; the int an
 * action returns becomes the exit code.
 */
using System.CommandLine;
using Zandrovix.Desktop;
using Zandrovix.Tools;

var dir = new Argument<string>("DIR") { Description = "Folder to write the pictures into" };
var language = new Option<string>("--language") { Description = "Language of the texts: ja en ko zh-Hans zh-Hant id th es" };
// The accepted codes come from DesktopShell.Languages but the description spells them out, so a
// new language means changing both.
language.AcceptOnlyFromAmong([.. DesktopShell.Languages]);
var edition = new Option<string>("--edition") { Description = "phone (default) or console" };
edition.AcceptOnlyFromAmong("phone", "console");
var size = new Option<string>("--size") { Description = "Window size, such as 1280x720" };
size.Validators.Add(result =>
{
    if (result.GetValueOrDefault<string>() is { } text && LaunchOptions.ParseSize(text) is null)
        result.AddError($"--size wants WIDTHxHEIGHT, such as 1280x720, not '{text}'");
});

var only = new Option<string>("--only") { Description = "Only the scenes whose names start so, such as SchoolRooms/" };

var gallery = new Command("gallery", "A picture of every scene from the real renderer") { dir, language, edition, size, only };
// The validator has already refused any size ParseSize cannot read, so the forced Value holds
// here. A missing edition reads as null, which is not "console" and so means phone.
gallery.SetAction(parsed => Gallery.Run(
    parsed.GetValue(dir)!,
    parsed.GetValue(language),
    parsed.GetValue(edition) == "console" ? Edition.Console : Edition.Phone,
    parsed.GetValue(size) is { } text ? LaunchOptions.ParseSize(text)!.Value
        : (LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight),
    parsed.GetValue(only)));

var bench = new Command("bench", "Measures the school against the budgets; the last line is one JSON object");
bench.SetAction(_ => Bench.Run());

var viewsDir = new Argument<string>("DIR") { Description = "Folder to write the pictures into" };
var views = new Command("views", "Pictures of the school's checked views, with what each one drew") { viewsDir };
views.SetAction(parsed => Bench.Views(parsed.GetValue(viewsDir)!));

var minutes = new Option<double>("--minutes") { Description = "Game minutes to play", DefaultValueFactory = _ => 5 };
minutes.Validators.Add(result =>
{
    // The upper bound is 1440 and is itself allowed; 0 is refused.
    if (result.GetValueOrDefault<double>() is <= 0 or > 24 * 60)
        result.AddError("--minutes wants a number of minutes above 0, at most a day");
});
var seed = new Option<int>("--seed") { Description = "Seed of the random play; a finding names the one that repeats it" };
// The mask keeps the low 16 bits, so the seed is 0 to 65535 even when the tick count has wrapped
// negative: -1 gives 65535.
seed.DefaultValueFactory = _ => Environment.TickCount & 0xffff;
var soakEdition = new Option<string>("--edition") { Description = "phone (default) or console" };
soakEdition.AcceptOnlyFromAmong("phone", "console");
var soak = new Command("soak", "Plays the game headless at random; the last line is one JSON object")
{
    minutes, seed, soakEdition,
};
soak.SetAction(parsed => Soak.Run(parsed.GetValue(minutes), parsed.GetValue(seed),
    parsed.GetValue(soakEdition) == "console" ? Edition.Console : Edition.Phone));

var economy = new Command("economy", "Plays the progression through the real rules and tables; the last line is one JSON object");
economy.SetAction(_ => Economy.Run());

var root = new RootCommand("Zandrovix's tools") { gallery, bench, soak, views, economy };
var result = root.Parse(args);
// "No command given" says little when the command given was simply unknown: then only the unknown one is named.
var errors = result.Errors.Select(e => e.Message).ToList();
// A lone error is kept as it is; with several, those that do not quote the first unmatched token
// are dropped.
if (result.UnmatchedTokens.Count > 0 && errors.Count > 1)
    errors.RemoveAll(e => !e.Contains(result.UnmatchedTokens[0], StringComparison.Ordinal));
if (errors.Count > 0)
{
    Console.Error.WriteLine($"tool: {LaunchOptions.OneLine(errors)} (see --help)");
    // Gallery and Soak return 1 for what they find, so 2 marks a command line refused before
    // anything ran.
    return 2;
}
return result.Invoke();
