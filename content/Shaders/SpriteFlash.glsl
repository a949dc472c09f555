#version 330

// The sprite flash: tints the texel toward warm white by the flash strength (its red channel), keeping its alpha.
in vec2 fragTexCoord;
in vec4 fragColor;
in vec4 _FlashColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;

out vec4 finalColor;

void main()
{
    vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    c.rgb = c.rgb * (1.0 - _FlashColor.r) + _FlashColor.rgb;
    finalColor = c;
}
