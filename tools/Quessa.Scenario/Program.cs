// Hands over the console streams; the result becomes the exit code.
return Quessa.Scenario.CommandLine.Run(args, Console.In, Console.Out, Console.Error);
