/*
 * Runs a playtest script one line at a time against the game that the rig holds. Run cuts a line
 * into words, picks a command by its first word and the number of words after it, and hands the
 * work to the driver, the rig or a helper built for that command. Nothing is kept here between
 * lines, so what one command leaves for the next lives in the rig and its game. Answers go to the
 * output, while a line that cannot be carried out ends in a PlaytestException.
 */
using System.Globalization;
using Whirlway.Desktop.Rendering;
using Whirlway.Game.State;

namespace Whirlway.Playtest;

/// <summary>Carries out the commands of a script, which docs/playtest.md describes.</summary>
public sealed class Script(Rig rig, TextWriter output)
{
    private Driver Driver => rig.Driver;

    /// <summary>
    /// Built anew at each use, so it takes the game that the rig holds at that moment.
    /// </summary>
    private LiveObjects Objects => new(rig.Game);

    private Tracer Tracer => new(Driver, output);

    public void Run(string line)
    {
        // A # ends the command wherever it stands, even inside a value: "wait 2 # settle" leaves
        // "wait" and "2".
        switch (line.Split('#')[0].Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            case []: break;
            // The words are joined again by single spaces, so a run of spaces or tabs in a value
            // shrinks to one, and "set key" alone sets an empty text.
            case ["set", var key, .. var value]: Set(key, string.Join(' ', value)); break;
            case ["get", var key]: output.WriteLine(Get(key)); break;
            case ["call", var path, .. var arguments]: Print(Objects.Call(path, arguments)); break;
            case ["open", var scene]: Driver.Open(scene); break;
            case ["wait", var seconds]: Driver.Wait(Number(seconds)); break;
            case ["away", var seconds]: Driver.Away(Number(seconds)); break;
            case ["clock", var seconds]: Driver.SetClock(Number(seconds)); break;
            case ["restart"]: rig.Restart(); break;
            case ["restart", var seconds]: rig.Restart(Number(seconds)); break;
            case ["look"]: Look(); break;
            case ["tight"]: TightLabels().ToList().ForEach(output.WriteLine); break;
            case ["shown"]: ShownSizes.OfWorld(rig.Game.Loop, new Typesetter(rig.Game.Text.Language), rig.WindowSize).ToList().ForEach(output.WriteLine); break;
            case ["covered"]: new CoveredTexts(rig.Art, new Typesetter(rig.Game.Text.Language)).Find(rig.Game.Loop).ForEach(output.WriteLine); break;
            case ["press", var name]: Driver.Press(name); break;
            case ["where", var name]: output.WriteLine(Words(Driver.Reach(name))); break;
            case ["hold", var name, var seconds]: Driver.Hold(name, Number(seconds)); break;
            case ["tap", var x, var y]: Driver.Tap(Point(x, y)); break;
            case ["drag", var x1, var y1, var x2, var y2]: Driver.Drag(Point(x1, y1), Point(x2, y2)); break;
            case ["wheel", var x, var y, var notches]: Driver.Send(InputKind.Wheel, Point(x, y), (float)Number(notches)); break;
            // Must stand before the case below, which takes a key of any name.
            case ["key", "Escape"]: Driver.Escape(); break;
            case ["key", _]: Driver.Key(); break;
            case ["shot", var file]: Shoot(file); break;
            case ["size", var size]: rig.Resize(WindowSize.Parse(size) ?? throw new PlaytestException("the size is a width and a height, such as 540x960")); break;
            case ["show"]: Window.Show(rig.Game, complete: false); break;
            case ["memory"]: ReportMemory(); break;
            case ["sheet", var family, var file]: ContactSheet.Save(rig.Art, Path.GetFileName(family.TrimEnd('/')), file); break;
            case ["icon", var folder]: AppIcon.Save(rig.Art, folder); break;
            case ["monkey", var seconds]: new Monkey(Driver, rig.Seed).Play(Number(seconds)); break;
            case ["autoplay", var seconds]: new Autoplay(Driver, rig.Seed).Play(Number(seconds)); break;
            // An unknown name fails the guard and falls through to the error at the end, as does a
            // tour with two folders.
            case ["preset", var name] when Presets.ByName.TryGetValue(name, out var preset): preset(rig.Game.Data); break;
            case ["tour", .. var folder] when folder.Length <= 1: TakeTour(folder.FirstOrDefault()); break;
            case ["lint"]: RunLint(new Lint(rig).Faults()); break;
            case ["lint", "fights"]: RunLint(new Lint(rig).FightFaults()); break;
            case ["bench"]: new Bench(rig, output).Run(); break;
            case ["trace", var seconds, .. var filter] when filter.Length <= 1: Tracer.Trace(Number(seconds), filter.FirstOrDefault()); break;
            case ["sample", .. var moments] when moments.Length > 0: Tracer.Sample(moments.Select(Number)); break;
            case ["fell"]: Tracer.Strike(fells: true); break;
            case ["stun"]: Tracer.Strike(fells: false); break;
            default: throw new PlaytestException("no such command, or the wrong number of words");
        }

        // Reached after a blank line too, but not after a command that throws.
        rig.Game.Loop.Settle();
    }

    /// <summary>
    /// The invariant culture makes "1.5" read alike on every machine; the range is not checked
    /// here, so a negative number passes.
    /// </summary>
    private static double Number(string word) =>
        double.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : throw new PlaytestException($"\"{word}\" is no number");

    private static Vector2 Point(string x, string y) => new((float)Number(x), (float)Number(y));

    private static string Words(Vector2 point) => $"{MathF.Round(point.X).Plain()} {MathF.Round(point.Y).Plain()}";

    private static string OneLine(string text) => text.ReplaceLineEndings("\\n");

    /// <summary>A field that is not saved has no key, and goes by its name.</summary>
    private static string PathOf(string key) => key.Contains('.') ? key : $"{nameof(DataManager)}.{key}";

    /// <summary>
    /// Tries the word "scene" first, then the saved fields, then the live objects, which also
    /// answer when a saved field gives no text.
    /// </summary>
    private string Get(string key) =>
        key == "scene" ? rig.Game.Loop.Scene.Name : SavedFields.Find(key)?.GetText(rig.Game.Data) ?? Objects.Get(PathOf(key));

    private void Set(string key, string value)
    {
        if (SavedFields.Find(key) is not { } field)
        {
            Objects.Set(PathOf(key), value);
        }
        else if (!field.TrySetText(rig.Game.Data, value))
        {
            // Only a saved field's refusal is reported here.
            throw new PlaytestException($"\"{value}\" is no value for {key}");
        }
    }

    private void Print(string? result)
    {
        if (result is not null)
        {
            output.WriteLine(result);
        }
    }

    private void Look()
    {
        foreach (var text in Driver.Labels())
        {
            output.WriteLine($"label {OneLine(text)}");
        }

        foreach (var button in Driver.Showing<Button>())
        {
            // "covered" means that the button itself could be pressed but the driver cannot press
            // it now.
            var state = Driver.CanPress(button) ? "pressable" : button.CanPress ? "covered" : "disabled";
            output.WriteLine($"button {button.Name} \"{OneLine(Driver.Caption(button))}\" {state}");
        }
    }

    /// <summary>
    /// The namespace is spelled out because this method hides the class of the same name.
    /// </summary>
    private IEnumerable<string> TightLabels() => Playtest.TightLabels.Of(Driver, new Typesetter(rig.Game.Text.Language));

    /// <summary>
    /// Without a folder the tour scrolls the lists and saves no pictures; with one it does not
    /// scroll, since scrolled stops repeat a name and their pictures would overwrite each other.
    /// </summary>
    private void TakeTour(string? folder)
    {
        var listed = new HashSet<string>();
        // Each screen shows only while its stop is being handled, so the stops must not be
        // gathered into a list first.
        foreach (var stop in new Tour(Driver, scrolls: folder is null).Stops())
        {
            if (folder is not null)
            {
                Shoot(Path.Combine(Directory.CreateDirectory(folder).FullName, stop + ".png"));
            }

            // Add is false for a line already printed, so a label seen on several screens is named
            // at the first; its size is part of the line, so another size lists it again.
            foreach (var label in TightLabels().Where(listed.Add))
            {
                output.WriteLine($"{stop} {label}");
            }
        }
    }

    private void RunLint(List<string> faults)
    {
        // Printed before the throw, so that the faults are seen as well as their count.
        faults.ForEach(output.WriteLine);
        if (faults.Count > 0)
        {
            throw new PlaytestException($"{faults.Count} things are missing or wrong");
        }
    }

    /// <summary>
    /// Commands that draw go through here and fail without a window, whereas the memory report asks
    /// the rig directly and leaves its texture line out.
    /// </summary>
    private ScriptWindow Window => rig.Window ?? throw new PlaytestException("this needs --window");

    private void Shoot(string file) => Window.SaveShot(rig.Game, file);

    /// <summary>What is still in use, after a full collection: the heap, and with a window the textures.</summary>
    private void ReportMemory()
    {
        // Megabytes are millions of bytes: 2,500,000 bytes print as 2.5.
        output.WriteLine($"heap_mb {Math.Round(GC.GetTotalMemory(forceFullCollection: true) / 1e6, 2).Plain()}");
        if (rig.Window is { } window)
        {
            output.WriteLine($"texture_mb {Math.Round(window.Renderer.TextureBytes / 1e6, 2).Plain()}");
        }

        output.WriteLine($"rss_mb {Math.Round(Environment.WorkingSet / 1e6, 2).Plain()}");
    }
}
