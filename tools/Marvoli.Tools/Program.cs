using System.Globalization;
using Marvoli.Tools;

const string Usage = """
    usage: Marvoli.Tools VERB
      screens OUT [--language L] [--only NAME[,NAME]] [--scale S]   draw every view; NAME may be part of a name or a set's
      play --to-stage N [--seed S] [--data-dir DIR] [--picture FILE]
                                                                    play until stage N begins; FILE shows where it failed
      play --event STAGE [--seed S] [--picture FILE]                play one event, four short visits a day
      monkey [--seed S] [--seeds N] [--actions N] [--threads N] [--pictures OUT]
                                                                    random input, restarts and clock jumps
      bench [--only start|frames|calm|memory|popups|engine] [--without PART,...] [--scale S] [--window yes]
                                                                 measure the busiest stage
      kit [--draw opengl|raster] [--fps 30|60]                      show the kit sheet in a real window
    """;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
try
{
    return args switch
    {
        ["screens", var folder, .. var rest] => ScreensVerb.Run(folder, new Arguments(rest, "--language", "--only", "--scale")),
        ["play", "--event", ..] => PlayVerb.RunEvent(new Arguments(args[1..], "--event", "--seed", "--picture")),
        ["play", .. var rest] => PlayVerb.Run(new Arguments(rest, "--to-stage", "--seed", "--data-dir", "--picture")),
        ["monkey", .. var rest] => MonkeyVerb.Run(new Arguments(rest, "--seed", "--seeds", "--actions", "--threads", "--pictures")),
        ["bench", .. var rest] => BenchVerb.Run(new Arguments(rest, "--only", "--without", "--scale", "--window")),
        ["kit", .. var rest] => KitVerb.Run(new Arguments(rest, "--draw", "--fps")),
        _ => throw new UsageException(Usage),
    };
}
catch (UsageException problem)
{
    Console.Error.WriteLine(problem.Message);
    return 2;
}
