/*
 * Hands the command line and the console's two writers to Verbs.Run, whose result becomes the exit
 * status.
 */
using Marvoli.Tools;

return Verbs.Run(args, Console.Out, Console.Error);
