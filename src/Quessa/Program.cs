// Placeholder until the desktop host lands.
return 0;
