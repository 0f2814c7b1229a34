/*
 * Passes arguments and console to EditorCommand, whose result becomes the exit code.
 */
using Tarvo.Editor;

return EditorCommand.Run(args, Console.Out, Console.Error);
