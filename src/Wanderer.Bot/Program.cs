/*
 * Passes the arguments and both console writers to BotCommand.Run, whose result becomes the
 * process exit code.
 */
using Wanderer.Bot;

return BotCommand.Run(args, Console.Out, Console.Error);
