using System.Text;
using Quorvane.Content;

// The build reads the messages as UTF-8, whatever the console's code page is.
Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
return new CommandLine(Console.Out, Console.Error).Run(args);
