// The desktop host arrives next; until then the program only says so.
Console.WriteLine("Blockyard: the desktop host is not built yet.");
return 0;
