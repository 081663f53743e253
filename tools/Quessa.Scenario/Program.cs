// A standard input closed before the start is not one to wait on: the runtime may have taken its number for a pipe of its own.
var stdin = Quessa.Scenario.StandardInput.WasClosedAtStart() ? TextReader.Null : Console.In;
return Quessa.Scenario.CommandLine.Run(args, stdin, Console.Out, Console.Error);
